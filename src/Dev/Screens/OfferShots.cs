/*
 * Describes screenshots of the shop's offers. Some are reached as a player would, by tapping a
 * button on the settled map, and others through the tester panel, which needs a tester's save and
 * has to be unlocked first. The weekly summary is built in code, and the double coins pack comes
 * from an altered copy of the content table that WithDoubleCoinsFirst makes.
 */
namespace Brisketvale.Dev;

/// <summary>The starter pack, the no-ads offer, the offer panel, the summary, the cart and the rope offer button.</summary>
public sealed class OfferShots : IShots
{
    /// <summary>
    /// Reading this property also reads the starter pack table from disk, since
    /// WithDoubleCoinsFirst is called while the list is built and not when its shot runs. A missing
    /// table would therefore stop the whole list. The VIP rope shot waits up to 90 seconds for its
    /// button, and a button not in the scene yet counts as not shown.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("offers-map-starter-pack", Saves.OnMap(5), game => game.SettleOnMap().Wait(2)),
            new("offers-starter-pack", Saves.OnMap(5), game => game.SettleOnMap().Tap("StarterPack").Wait(1.5)),
            // Its purchase names each good as the pack does, its minutes of unlimited lives as a time.
            new(
                "offers-starter-pack-purchase",
                Saves.OnMap(5),
                game => game.SettleOnMap().Tap("StarterPack").Wait(1.5).Tap("BuyStarterPack_Combo").Wait(2)
            ),
            // The first pack shown, with the double coins, whose picture carries a mark of its own beside the amount.
            new(
                "offers-starter-pack-double-coins",
                Saves.OnMap(5).WithContent(StarterPackTables.Packs, WithDoubleCoinsFirst()),
                game => game.SettleOnMap().Tap("StarterPack").Wait(1.5)
            ),
            new(
                "offers-no-ads",
                Saves.OnMap(5).With(() => SPrefs.SetBool(LevelCompleteAds.isAdShowedKey, true)),
                game => game.SettleOnMap().Tap("NoAdsButton").Wait(1.5)
            ),
            new(
                "offers-panel",
                Saves.OnMap(7).AsTester(),
                game => game.Wait(2).UnlockTesterPanel().Tap("Offer panel").Wait(1.5)
            ),
            new(
                "offers-summary",
                Saves.OnMap(7).AsTester(),
                game => game.Wait(2).UnlockTesterPanel().Tap("Summary").Wait(3)
            ),
            new(
                "offers-summary-vip",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap()
                        .Run(() =>
                        {
                            // Set before the view is made, so that the offer's data is in place
                            // when the animation starts.
                            VIPOfferManager.Instance!.SetVIPOfferData(VipOfferType.Weekly);
                            // The view is spawned under the popup parent, so it appears where
                            // popups do, and its test animation is started by hand. The wait after
                            // this block gives it time to play.
                            CommonSummaryAnimationView
                                .Create()
                                .Spawn(OpenPopupContainer.instance!.popupParent)
                                .Require<CommonSummaryAnimationView>()
                                .OnTestAnimation();
                        })
                        .Wait(3)
            ),
            new(
                "offers-cart",
                Saves.OnMap(7).AsTester(),
                game => game.Wait(2).UnlockTesterPanel().Tap("Cart").Wait(2.2)
            ),
            new("offers-rope", Saves.OnMap(5), game => game.SettleOnMap().OpenStartPanel(5).Wait(1.5)),
            new(
                "offers-rope-vip",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap()
                        .OpenStartPanel(12)
                        .Until(() => Scenes.Find("VIP")?.IsShown == true, seconds: 90)
                        .Wait(1)
            ),
        ];

    /// <summary>
    /// Returns the table's text with one row changed: in the row whose first field is
    /// StarterPack_Combo, "MagicBooster 2" becomes "TwoXCoin 2". The comma in the prefix keeps out
    /// longer names that begin the same way. If that row no longer holds this exact text, Replace
    /// changes nothing and the shot shows the ordinary pack without any error.
    /// </summary>
    private static string WithDoubleCoinsFirst() =>
        string.Join(
            '\n',
            File.ReadAllLines(Path.Join(Project.Content, StarterPackTables.Packs))
                .Select(line =>
                    line.StartsWith("StarterPack_Combo,") ? line.Replace("MagicBooster 2", "TwoXCoin 2") : line
                )
        );
}
