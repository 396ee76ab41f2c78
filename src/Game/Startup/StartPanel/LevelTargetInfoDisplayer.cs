/*
 * Shows the explanation of a tapped tile in one shared bubble that pops up, waits and hides
 * itself. Create builds it hidden, a tile's tap calls InitializePopInfos, and the tooltip can
 * close it early. Both paths first kill the running sequence, so that an earlier one cannot hide a
 * bubble that was opened after it.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The speech bubble that explains a tapped target, limit or rule.</summary>
public sealed class LevelTargetInfoDisplayer : Component
{
    private const float StepSeconds = 0.15f;
    private const float ReadingSeconds = 1;
    private static readonly Vector2 offset = new(0, 110);

    private Node InfoPop = null!;
    private Label ItemPopText = null!;
    private Tween? sequence;

    public static LevelTargetInfoDisplayer Create()
    {
        var displayer = new LevelTargetInfoDisplayer();
        var bubble = Panel("ui/panel-bubble", 460, 140)
            .Pivoted(Anchor.Bottom)
            .With(
                OtherPopup.ForTooltip(displayer.Close),
                Icon("ui/bubble-tail", 64).Anchored(Anchor.Bottom, 16, -10),
                Readout(Style.Small, 410, 104).At(0, 6).Into(out displayer.ItemPopText)
            );
        return displayer.With(bubble.Hidden().Node.Into(out displayer.InfoPop));
    }

    public void InitializePopInfos(LevelFactTile tile)
    {
        sequence?.Kill();
        ItemPopText.Text = Tr(tile.Explanation);
        // The tile's local position is used as it is, so tile and bubble need parents that share
        // an origin.
        InfoPop.At(tile.Node.LocalPosition + offset).Scaled(0).Show();
        // Overshoots to 1.3, dips to 0.85 and settles at 1 in 3 x 0.15 = 0.45 seconds. After one
        // more second for reading, the bubble hides.
        sequence = InfoPop
            .ScaleThrough([(1.3f, StepSeconds), (0.85f, StepSeconds), (1, StepSeconds)])
            .AppendInterval(ReadingSeconds)
            .Unscaled()
            .OnComplete(InfoPop.Hide);
    }

    private void Close()
    {
        sequence?.Kill();
        InfoPop.Hide();
    }
}
