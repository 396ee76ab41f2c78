/*
 * Pictures the upgrade screen, its item cards and what follows a purchase, by tapping items from a
 * save with either untouched or scarce coins.
 */
namespace Brisketvale.Dev;

/// <summary>The upgrade screen and its popups.</summary>
public sealed class UpgradeShots : IShots
{
    /// <summary>
    /// The full shot nests Buy, so the sausage is bought twice before its card is opened again.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("upgrades", Saves.OnMap(16), game => game.OpenUpgrades(16).Wait(0.5)),
            Card("upgrade-offer", "Grill"),
            Card("upgrade-locked", "item-fries"),
            new("upgrade-full", Rich, game => Buy(Buy(game.OpenUpgrades(5))).Tap("item-sausage").Wait(1)),
            new("upgrade-short-of-coins", Poor, game => Buy(game.OpenUpgrades(5))),
            new(
                "upgrade-short-of-diamonds",
                Poor.With(DBKeys.GameTotalDiamonds, 0),
                game => Buy(game.OpenUpgrades(5)).Tap("Upgrade").Wait(1)
            ),
            new(
                "upgrade-shortcut",
                Saves.OnMap(7).With(DBKeys.GameTotalCoins, 30),
                game => game.SettleOnMap().OpenStartPanel(7).Wait(2)
            ),
        ];

    private static Save Rich => Saves.OnMap(5);
    /// <summary>
    /// Differs from Rich only in its coins, set to 30; the diamonds shot also sets diamonds to 0.
    /// </summary>
    private static Save Poor => Rich.With(DBKeys.GameTotalCoins, 30);

    private static HeadlessGame Buy(HeadlessGame game) => game.Tap("item-sausage").Tap("Buy").Wait(3);

    private static Shot Card(string name, string item) =>
        new(name, Rich, game => game.OpenUpgrades(5).Tap(item).Wait(1));
}
