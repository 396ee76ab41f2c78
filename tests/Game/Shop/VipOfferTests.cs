/*
 * Follows the VIP offer from purchase to expiry in a running game, then checks the rules beneath
 * it one by one. The long test buys the weekly offer, restarts the game on later days and compares
 * the stocks, the button's caption, the VIP flag and the reported events. The last test needs no
 * map: it writes offer records into the saved data and spawns a new manager after each, so the
 * handling of a record is checked apart from any purchase.
 */
using System.Globalization;
using static Brisketvale.Tests.HintAsserts;

namespace Brisketvale.Tests;

public class VipOfferTests
{
    private static int Stock(RewardType type) => MyDB.GetRewardData(type);

    /// <summary>
    /// Shows the time left while an offer runs and "VIP Offer" otherwise. The button is looked up
    /// anew on each read, so the caption can still be read after a restart has rebuilt the scene.
    /// </summary>
    private static string Caption => Scenes.Find("VIPOfferButton")!.Below<Label>()!.Text;

    [Fact]
    public void The_weekly_offer_pays_at_purchase_then_once_on_each_later_local_day_until_its_days_run_out() =>
        Play(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().Tap("VIPOfferButton").Wait(1.5).Sees("Monthly Offer").Sees("30 Days");
                game.Tap("SideWeekly").Wait(1).Sees("Weekly Offer").Sees("7 Days");
                // Stocks are taken before the purchase because the check below is on what was
                // gained, not on what the save holds.
                var before = game.Get(() =>
                    (Stock(RewardType.Coin), Stock(RewardType.Diamond), Stock(RewardType.NoBurn))
                );
                game.Tap("BuyWeekly").ConfirmPurchase().Wait(1).ClaimBox();
                Assert.Contains(game.Reported("Events"), report => report.Contains("Eventname=WEEKLY Offer Rewards!"));
                // The purchase rewards and the first day's.
                Assert.Equal(
                    (before.Item1 + 3000 + 300, before.Item2 + 150 + 5, before.Item3 + 2),
                    game.Get(() => (Stock(RewardType.Coin), Stock(RewardType.Diamond), Stock(RewardType.NoBurn)))
                );
                Assert.True(game.Get(() => SPrefs.GetBool(VIPOfferManager.IsVIPKey)));
                // Part of the seven days has already passed, so the caption starts at 6d, followed
                // by one or two digits of hours.
                Assert.Matches(@"^6d \d\d?h$", game.Wait(1.5).Get(() => Caption));

                // The same day the button opens the popup on the bought offer, which has no buy button.
                game.Tap("VIPOfferButton").Wait(1.5).Sees("Weekly Offer").DoesNotSee("Buy").Tap("Close").Wait(1);

                // The next day the map's queue hands out the day's reward by itself.
                game.Restart(after: TimeSpan.FromDays(1)).LoadMap().CloseQueuedUntilSees("Tap to open");
                // Read just before the box is opened, so that the difference is this day's 300
                // coins alone. The welcome-back reward is still waiting in the queue at this
                // point.
                var coins = game.Get(() => Stock(RewardType.Coin));
                game.Tap("Tap to open").UntilSees("Claim").Wait(0.5).Tap("Claim").Wait(1.5);
                Assert.Equal(coins + 300, game.Get(() => Stock(RewardType.Coin)));
                // The welcome-back reward follows it in the queue.
                game.CloseQueuedUntilSees("Welcome Back Rewards!").ClaimBox();
                game.SettleOnMap();
                // Read again because the welcome-back reward has been claimed since. The next
                // press on the button must leave this figure as it is.
                coins = game.Get(() => Stock(RewardType.Coin));
                Assert.Single(
                    game.Reported("Events"),
                    report => report.Contains("Eventname=WEEKLY Offer Daily Rewards!")
                );
                // Once a day: the next press opens the popup.
                game.Tap("VIPOfferButton").Wait(1.5).Sees("Weekly Offer").Tap("Close").Wait(1);
                Assert.Equal(coins, game.Get(() => Stock(RewardType.Coin)));

                // One day and then seven more make eight days since the purchase, past the weekly
                // offer's seven. The caption falls back, the VIP flag is cleared and the popup
                // offers a purchase again.
                game.Restart(after: TimeSpan.FromDays(7)).SettleOnMap();
                Assert.Equal("VIP Offer", game.Get(() => Caption));
                Assert.False(game.Get(() => SPrefs.GetBool(VIPOfferManager.IsVIPKey)));
                game.Tap("VIPOfferButton").Wait(1.5).Sees("Monthly Offer").Sees("Buy");
            }
        );

    [Fact]
    public void The_info_hint_s_steps_stand_whole_on_the_screen_in_every_language() =>
        Play(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().Tap("VIPOfferButton").Wait(1.5);
                foreach (var code in new[] { "en", "fr", "gr" })
                {
                    game.Run(() => MulltiLanguagePanel.Choose(LanguageCollection.Instance.LanguageDictByCode[code]));
                    game.Tap("InfoButtonClick").Wait(1).Sees("Tap to continue");
                    game.Run(() => AssertHintReadsCleanly());
                    // The hint must be gone before the next language is chosen, or the old one
                    // could satisfy the next check.
                    game.TapToContinue().Wait(0.5).DoesNotSee("Tap to continue");
                }
            }
        );

    [Fact]
    public void The_record_the_days_and_the_countdown_follow_their_rules() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var manager = VIPOfferManager.Create().Spawn().Require<VIPOfferManager>();
                // Despite its name this is 23:30:15.250, late in the day, so that hours, minutes,
                // seconds and milliseconds all have something to lose.
                var noon = new DateTime(2027, 3, 5, 23, 30, 15).AddMilliseconds(250);
                // Only hours, minutes and seconds are dropped. The 250 milliseconds stay, so the
                // start of a day is not always exact midnight.
                Assert.Equal(new DateTime(2027, 3, 5).AddMilliseconds(250), VIPOfferManager.GetStartDayTime(noon));
                // Two neighbouring units are shown, beginning with the largest that is not zero.
                // Below a minute nothing is shown, which is why the joined text ends in a bar for
                // the 59 seconds.
                Assert.Equal(
                    "3d 2h|5h 7min|4min 9s|",
                    string.Join(
                        "|",
                        new[] { new TimeSpan(3, 2, 0, 0), new(5, 7, 0), new(0, 4, 9), new(0, 0, 59) }.Select(
                            VIPOfferHomeButtonUI.RemainingText
                        )
                    )
                );
                // Names are matched with their case, so "weekly" gives None. The bad record at the
                // end of this test relies on that.
                Assert.Equal(
                    [VipOfferType.Monthly, VipOfferType.Weekly, VipOfferType.Daily, VipOfferType.None],
                    new[] { "Monthly", "Weekly", "Daily", "weekly" }.Select(VIPOfferManager.GetOfferType).ToArray()
                );

                // Visible from one level below the unlock level.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 8);
                Assert.False(manager.IsOfferVisible());
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 9);
                // The same manager answers both times, so visibility has to follow the saved level
                // without a new manager.
                Assert.True(manager.IsOfferVisible());

                // The daily reward goes by the local day: taken late yesterday, it is due this morning, and not again.
                static string Record(string last) =>
                    $$"""{"OfferType":"Weekly","VIPOfferPurchaseDay":"03/01/2027 00:00:00","lastDailyRewardCollectedDayTime":"{{last}}"}""";
                // Before 22:00 this lies less than 24 hours back, so a rule of 24 elapsed hours
                // would refuse the reward where the local-day rule grants it.
                var yesterday = GameUtilities.GetDateTimeNow.AddDays(-1).Date.AddHours(22);
                bool DueWith(string record)
                {
                    // The record is stored before the manager is created, so the answer comes from
                    // this record and not from one that an earlier manager holds.
                    MyDB.SETDATA(VIPOfferManager.PlayerDataKey, record);
                    return VIPOfferManager.Create().Spawn().Require<VIPOfferManager>().CanCollectTodayReward();
                }
                // The invariant culture writes the month first, the same form as the purchase day
                // in the record, so the machine's own language has no say in it.
                Assert.True(DueWith(Record(yesterday.ToString(CultureInfo.InvariantCulture))));
                Assert.False(
                    DueWith(
                        Record(GameUtilities.GetDateTimeNow.Date.AddMinutes(10).ToString(CultureInfo.InvariantCulture))
                    )
                );

                // A record of no offer, or none that reads, is dropped.
                foreach (var bad in new[] { Record("").Replace("Weekly", "weekly"), "{not json" })
                {
                    // The first record is well-formed but names an unknown offer type, the second
                    // is not JSON at all. Either way the manager must hold no data and the saved
                    // key must be gone, so the next start does not meet it again.
                    MyDB.SETDATA(VIPOfferManager.PlayerDataKey, bad);
                    var fresh = VIPOfferManager.Create().Spawn().Require<VIPOfferManager>();
                    Assert.Null(fresh.VIPOfferPlayerData);
                    Assert.False(SPrefs.HasKey(VIPOfferManager.PlayerDataKey));
                }
            }
        );
}
