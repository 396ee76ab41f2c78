using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The numbered marker under a Dish Harvest cell: green once its cell is passed.</summary>
public sealed class HarvestRoundBlock : Component
{
    public const string Collected = "ui/badge-green";
    public const string LockedLine = "ui/button-round-grey";

    public Image RoundBlockImage { get; private init; } = null!;
    public Label RoundBlockText { get; private init; } = null!;

    public static HarvestRoundBlock Create()
    {
        var block = new HarvestRoundBlock
        {
            RoundBlockImage = Icon(LockedLine, 84),
            RoundBlockText = Readout(Style.Count, 80),
        };
        // The marker's node holds its picture, so that the glow can sit behind it.
        _ = new Node("Round", block, block.RoundBlockImage.With(block.RoundBlockText.At(0, 3)).Node).Sized(100);
        return block;
    }

    public void Show(bool isPassed, int number)
    {
        RoundBlockImage.Picture = Art.Get(isPassed ? Collected : LockedLine);
        RoundBlockText.Text = Numbers.Count(number);
    }

    public Sequence PlayRoundGreen() =>
        Tween
            .Sequence(Node)
            .Append(RoundBlockImage.FadeTo(0, 0.2f))
            .AppendCallback(() => RoundBlockImage.Picture = Art.Get(Collected))
            .Append(RoundBlockImage.FadeTo(1, 0.2f))
            .Unscaled();
}
