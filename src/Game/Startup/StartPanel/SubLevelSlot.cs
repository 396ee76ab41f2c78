/*
 * Draws one sub-level's well, star and diamond count, built once in the constructor and repainted
 * by Show whenever the level panel has new progress to display.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>One sub-level on the start panel: its star and its diamonds.</summary>
public sealed class SubLevelSlot : Component
{
    public const float Height = 108;

    private readonly Image well = Well(256, Height);
    private readonly Image star = Icon("icons/star-empty", 84);
    private readonly Label _gemsText = Readout(Style.Count, 56);

    public SubLevelSlot() =>
        this.Sized(256, Height)
            .With(well, star.At(-50, -2), Icon("icons/diamond", 54).At(32, -2), _gemsText.At(86, -2));

    /// <summary>
    /// The green well and the full star are chosen independently. Null gems leave the count blank,
    /// whereas 0 is still written as a number.
    /// </summary>
    public void Show(int? gems, bool isWon, bool isNext)
    {
        well.Picture = Art.Get(isNext ? "ui/panel-inset-green" : "ui/panel-inset");
        star.Picture = Art.Get(isWon ? "icons/star" : "icons/star-empty");
        _gemsText.Text = gems is { } shown ? Numbers.Count(shown) : "";
    }
}
