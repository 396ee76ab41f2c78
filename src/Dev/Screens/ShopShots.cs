namespace Brisketvale.Dev;

/// <summary>The store, its purchases and its popups.</summary>
public sealed class ShopShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "shop-purchase",
                Saves.OnMap(7),
                game => game.SettleOnMap().Run(() => Purchase.Buy("pack", () => { })).Wait(2)
            ),
            Store("packs", 0),
            Store("boosters", 1),
            Store("daily", 2),
            Store("offers", 3),
        ];

    private static Shot Store(string name, int tab) =>
        new($"shop-store-{name}", Saves.OnMap(12), game => game.SettleOnMap().OpenStore(tab).Wait(2));
}
