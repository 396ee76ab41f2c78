/*
 * Shows one LevelFact as a tile with an icon, a heading and, if there is one, a number. Show can
 * be called again for another level, as it overwrites all that the tile displays. A tap hands the
 * tile itself to the bubble, which reads Explanation at that moment and so explains the latest
 * fact.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>A target, limit or rule on the start panel. A tap explains it.</summary>
public sealed class LevelFactTile : Component
{
    private const float Width = 256;
    private const float Height = 212;

    private readonly Image icon = Icon("icons/coin", 104);
    private readonly Label heading = Readout(Style.Heading, Width - 24);
    private readonly Label number = Readout(Style.BigNumber.OfSize(56), Width - 24);

    public LevelFactTile(LevelTargetInfoDisplayer bubble) =>
        this.Sized(Width, Height)
            .With(
                Tappable(
                    Well(Width, Height).With(icon, number.At(0, -28), heading.At(0, -76)),
                    () => bubble.InitializePopInfos(this)
                )
            );

    public string Explanation { get; private set; } = "";

    public void Show(LevelFact fact, int? value)
    {
        Explanation = fact.Explanation;
        icon.Picture = Art.Get(fact.Picture);
        // Without a number the icon grows from 96 to 132 and moves down from 48 to 22, into the
        // free space.
        icon.At(0, value is null ? 22 : 48).Sized(value is null ? 132 : 96);
        heading.Text = Tr(fact.Heading);
        // Only null leaves the number blank; a zero is shown.
        number.Text = value is { } shown ? Numbers.Count(shown) : "";
    }
}
