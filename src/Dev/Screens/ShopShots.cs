/*
 * Shoots the store's tabs, the confirmation of a purchase and what follows it. Store builds the
 * plain shots, one for each tab number from 0 to 3, and the longer scripts open the store in the
 * same way and then buy a pack or change the daily index. The first shot calls Purchase.Buy itself
 * and does not open the store.
 */
namespace Brisketvale.Dev;

/// <summary>The store, its purchases and its popups.</summary>
public sealed class ShopShots : IShots
{
    /// <summary>
    /// The last daily shot opens the store, sets the daily index to 98, then closes the store and
    /// opens it again, so that the tab is shown afresh with the changed index. "Click" and "Escape"
    /// both belong to that way out.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "shop-purchase",
                Saves.OnMap(7),
                game => game.SettleOnMap().Run(() => Purchase.Buy("pack", () => { })).Wait(2)
            ),
            // A pack of the store is named on its confirmation, with its goods.
            new(
                "shop-purchase-pack",
                Saves.OnMap(12),
                game => game.SettleOnMap().OpenStore(0).Wait(2).Tap("Buy Starter").Wait(2)
            ),
            new(
                "shop-purchase-pack-large",
                Saves.OnMap(12),
                game => game.SettleOnMap().OpenStore(0).Wait(2).Tap("Buy Banquet").Wait(2)
            ),
            Store("packs", 0),
            Store("boosters", 1),
            Store("daily", 2),
            Store("offers", 3),
            // The diamonds bought fly to the counters, which slide in beside the store and stay while it is open.
            new(
                "shop-store-bought",
                Saves.OnMap(12),
                game => game.SettleOnMap().OpenStore(0).Wait(2).Tap("Buy Starter").Wait(0.5).ConfirmPurchase().Wait(2)
            ),
            new(
                "shop-store-daily-last",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap()
                        .OpenStore(2)
                        .Wait(1)
                        .Run(() => MyDB.SETDATA(DBKeys.DailyRewardIndexKey, 98))
                        .Click("Close")
                        .Wait(1)
                        .Escape()
                        .Wait(1)
                        .OpenStore(2)
                        .Wait(2)
                        .Run(() =>
                        {
                            // The list is found from the node of its last day by climbing to the
                            // ScrollView above it, so the daily tab must be open by now. Two
                            // frames follow, so that the new offset is drawn.
                            var days = Scenes.Find("Day 100")!.Above<ScrollView>()!;
                            days.Offset = days.MaxOffset;
                        })
                        .Frames(2)
            ),
        ];

    private static Shot Store(string name, int tab) =>
        new($"shop-store-{name}", Saves.OnMap(12), game => game.SettleOnMap().OpenStore(tab).Wait(2));
}
