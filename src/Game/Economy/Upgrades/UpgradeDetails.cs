/*
 * Builds the block of picture, stars and figures that the upgrade popups and the start panel's
 * shortcut share. Create lays out the fixed parts once, and SetInfo refills them for an item and
 * level, as often as needed.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>An item's picture and stars, with what it does now and what its next level brings.</summary>
public sealed class UpgradeDetails(float statWidth) : Component
{
    private readonly UpgradeStars stars = UpgradeStars.Create(56);
    private readonly Node stats = Column(12);
    private Image itemImage = null!;

    public static UpgradeDetails Create(Axis axis, Vector2 picture, float statWidth)
    {
        var details = new UpgradeDetails(statWidth);
        return details.With(
            new LineLayout(axis, 16),
            Well(picture.X, picture.Y)
                .With(
                    Icon((Picture?)null, 0).Stretched(24, 24, 24, 70).Into(out details.itemImage),
                    details.stars.Anchored(Anchor.Bottom, 0, 46)
                ),
            details.stats
        );
    }

    /// <summary>
    /// A status past the last picture uses the last one: with 3 pictures, status 5 gives index 2.
    /// The list must not be empty, or Clamp throws because its maximum is below its minimum.
    /// </summary>
    public static Picture PictureOf(ItemMaster item, int status) =>
        Art.Get(item.ItemUpgradeSprite[Math.Clamp(status, 0, item.ItemUpgradeSprite.Count - 1)]);

    public void SetInfo(ItemMaster itemMaster, int status)
    {
        itemImage.Picture = PictureOf(itemMaster, status);
        stars.Show(status);
        // Destroying a node takes effect later, so the old figures are hidden first and do not
        // show among the new ones.
        foreach (var old in stats.Children)
            old.Hidden().Destroy();
        if (itemMaster is { numberOfServing.Count: > 0, CookTime.Count: > 0 })
            AddStat("icons/clock", Tr("Cooking time"), itemMaster.CookTime, status);
        // Room that no upgrade changes tells nothing, and would hide the price that rises.
        if (itemMaster.numberOfServing.Distinct().Count() > 1)
            AddStat("icons/dish", Tr("Space"), itemMaster.numberOfServing, status);
        else if (itemMaster.ItemCost.Count > 0)
            AddStat("icons/coin", Tr("Price"), itemMaster.ItemCost, status);
    }

    private void AddStat(string icon, string heading, IReadOnlyList<int> values, int status)
    {
        // At the last value there is no next one, so the arrow is left out. For values 10, 8, 6,
        // status 1 shows 8 and then 6, while status 2 shows 6 alone. The status itself must be a
        // valid index.
        var next =
            status + 1 < values.Count
                ? $" <sprite=icons/arrow-right> <color=#B0EC54>{Numbers.Count(values[status + 1])}</color>"
                : "";
        var room = statWidth - 180;
        stats.Add(
            Fact(
                statWidth,
                Icon(icon, 96),
                Readout(Style.Heading.Left(), room, text: heading),
                Readout(Style.BigNumber.OfSize(54).Left(), room, text: $"{Numbers.Count(values[status])}{next}")
            )
        );
    }
}
