/*
 * Supplies pictures looked up on each read, while the null instance means code going through it
 * must handle null.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The bonus level's view of the map.</summary>
[Placeholder]
public sealed class BonusLevelUIController : Component
{
    public static BonusLevelUIController? instance => null;

    public Picture backGroundSprite => Art.Get("scenes/backdrop-map");

    public Picture LevelPanelSprite => Frames.Mango;

    public Picture CloseButtonSprite => Art.Get("ui/button-close");

    /// <summary>
    /// Makes a new, bare node on each call, without this component on it.
    /// </summary>
    public static Node CreateView() => new("BonusLevelSelection");

    public void BonusLevelHideShow(bool val) { }
}
