/*
 * Drives the store through its visible texts and buttons, then reads the saved numbers to see what
 * a purchase, an ad or a daily claim really changed. Each test settles the map first and opens the
 * store from there. The calendar test restarts the game on later days, so it runs through Play and
 * reads saved values by way of game.Get, while the others run through InGame and read them
 * directly.
 */
namespace Brisketvale.Tests;

public class StoreTests
{
    private static int Saved(string key) => MyDB.GetIntData(key);

    [Fact]
    public void The_confirmation_of_a_pack_names_it_and_its_goods_with_their_amounts() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().OpenStore().Wait(1);
                var store = game.Texts;
                game.Tap("Buy Starter").UntilSees("No money is taken.").Wait(0.5);
                var confirmation = game.Texts.ToList();
                // Remove takes out one occurrence per text, so what is left was added by the
                // confirmation. An "x100" already on the store cancels only one copy, and the
                // checks below pass only if the confirmation shows its own.
                foreach (var text in store)
                    confirmation.Remove(text);
                Assert.Contains("Starter", confirmation);
                Assert.Contains("x100", confirmation);
                Assert.Contains("x1,000", confirmation);
            }
        );

    [Fact]
    public void The_store_writes_its_amounts_in_the_language_picked_after_it_was_made() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                // The store is opened once in English, so its amounts have already been written
                // with commas before the language changes.
                game.SettleOnMap().OpenStore().Sees("x1,000").Sees("1,000").Click("Close").Wait(2).Escape().Wait(1);
                game.Tap("SettingsButton").Tap("Language").Tap("Deutsch").Tap("OK").UntilSees("Spielen");
                game.ToMap().SettleOnMap().OpenStore().Sees("x1.000").Sees("x12.000").Sees("1.000");
                // German groups thousands with a point, so a text still ending in ",000" would be
                // left over from the English opening.
                Assert.DoesNotContain(game.Texts, text => text.EndsWith(",000"));
            }
        );

    [Fact]
    public void A_pack_bought_with_buy_adds_every_good_once_and_cancel_changes_nothing() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalDiamonds, 0).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap()
                    .OpenStore()
                    .Sees("Packs")
                    .Sees("Boosters")
                    .Sees("Daily")
                    .Sees("Just for you")
                    .Wait(1);
                Assert.DoesNotContain(game.Texts, text => text.Contains('$') || text.Contains('€'));
                // Cancelling is tried first, while the balances are still zero: goods paid out
                // before the confirmation would show here as a number other than zero.
                game.Tap("Buy Starter").CancelPurchase().Wait(1);
                Assert.Equal(
                    (0, 0, 0),
                    (Saved(DBKeys.GameTotalDiamonds), Saved(DBKeys.GameTotalCoins), Saved(DBKeys.PurchaseCounter))
                );

                // The save sets no booster stock, so the gain of two is measured against the stock
                // just before the purchase.
                var magic = MyDB.GetRewardData(RewardType.MagicBooster);
                game.Tap("Buy Starter").ConfirmPurchase().Wait(1);
                Assert.Equal(
                    (100, 1000, 1),
                    (Saved(DBKeys.GameTotalDiamonds), Saved(DBKeys.GameTotalCoins), Saved(DBKeys.PurchaseCounter))
                );
                Assert.Equal(magic + 2, MyDB.GetRewardData(RewardType.MagicBooster));

                // A diamond pack pays its diamonds only.
                game.Run(() =>
                        PurchasePanelController.instance!.OpenPanel(
                            PurchasePanelController.Panel.Package,
                            PurchasePanelController.DiamondPacks
                        )
                    )
                    .Wait(2)
                    .Tap("Buy Handful")
                    .ConfirmPurchase();
                // Handful adds 80 diamonds to the 100 from Starter, leaves the coins at 1,000 and
                // raises the purchase counter from 1 to 2.
                Assert.Equal(
                    (180, 1000, 2),
                    (Saved(DBKeys.GameTotalDiamonds), Saved(DBKeys.GameTotalCoins), Saved(DBKeys.PurchaseCounter))
                );
            }
        );

    [Fact]
    public void Closing_the_store_on_the_map_offers_diamonds_for_an_ad_and_the_shortfall_popup_leads_to_the_diamond_packs() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalDiamonds, 0),
            game =>
            {
                game.SettleOnMap()
                    .OpenStore()
                    .Click("Close")
                    .Wait(2)
                    .Sees("Watch a Recommended ad to get 10 Diamonds for Free");
                game.WatchAd("WatchForDiamonds").Wait(2);
                Assert.Equal(10, Saved(DBKeys.GameTotalDiamonds));
                game.Escape().Wait(1);

                // The 10 diamonds just earned are too few for the extra customer, so Buy brings up
                // the shortfall popup instead of a purchase, and its OK has to land on the panel
                // with the diamond packs.
                game.OpenStore(1)
                    .Tap("ExtraCustomer/Buttons/Buy")
                    .Wait(1)
                    .Sees("Not enough diamonds")
                    .Click("OK")
                    .Wait(2);
                Assert.Equal(PurchasePanelController.Panel.Package, PurchasePanelController.instance!.currentPanelOpen);
                game.Sees("Handful").Sees("Vault");
            }
        );

    [Fact]
    public void The_diamond_offer_that_follows_the_store_lets_the_next_tap_reach_the_map_first() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalDiamonds, 3010),
            game =>
            {
                // Menu is clicked 0.2 seconds after the store is closed, before the offer appears.
                // That tap must open the map's menu, and the offer may come only later, within the
                // second that follows.
                game.SettleOnMap().OpenStore().Click("Close").Wait(0.2).Click("Menu").Wait(0.2);
                Assert.True(LevelSceneMenuAnimation.instance!.isMenuOpen);
                game.DoesNotSee("Short on diamonds?").Wait(1).Sees("Short on diamonds?");
            }
        );

    [Fact]
    public void The_calendar_moves_on_each_day_and_starts_again_after_a_gap() =>
        Play(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().OpenStore(2).Tap("CollectToday").Wait(1).Click("Claim").Wait(2);
                game.Sees("Day 1").Sees("Day 7");
                // A second press on the same day only answers with a message, and the streak of 1
                // shows that the day was counted once.
                game.Click("Claimed").Sees("You already collected today reward!");
                Assert.Equal(1, game.Get(() => Saved(DBKeys.DailyRewardStreak)));

                // The next day offers day 2, and a skipped day day 1 again.
                foreach (var (days, offered) in new[] { (1, 1), (1, 2), (2, 0) })
                {
                    // The saved index counts from 0, so day 2 is 1: one day later it is 1, after
                    // another day 2, and a jump of two days takes it back to 0. The claimed value
                    // must be 1 after each settling, though the loop itself presses no claim
                    // button.
                    game.Restart(after: TimeSpan.FromDays(days)).SettleOnMap();
                    Assert.Equal(
                        (offered, 1),
                        game.Get(() => (Saved(DBKeys.DailyRewardIndexKey), Saved(DBKeys.DailyRewardClaimedKey)))
                    );
                }
            }
        );
}
