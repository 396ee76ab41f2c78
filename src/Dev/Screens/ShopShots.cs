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
        ];
}
