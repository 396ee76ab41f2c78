/*
 * Draws a level as a row of stars, with one image for each of ItemMaster.UpgradeLevels.
 */
using Brisketvale.Game.Content;

namespace Brisketvale.Game.Economy;

/// <summary>An item's upgrade level, as one to three stars.</summary>
public sealed class UpgradeStars : Component
{
    public static UpgradeStars Create(float size) =>
        new UpgradeStars().Set(stars =>
            Row(0, Enumerable.Range(0, ItemMaster.UpgradeLevels).Select(_ => Icon("icons/star", size))).Add(stars)
        );

    public void Show(int status)
    {
        // Levels count from zero, so status 0 fills one star and status 1 fills two.
        foreach (var (i, star) in Node.Children.Index())
            star.Require<Image>().Picture = Art.Get(i <= status ? "icons/star" : "icons/star-empty");
    }
}
