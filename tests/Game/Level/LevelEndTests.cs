/*
 * Checks how a level ends and what that leaves in the player's save: wins, failures, extra chances
 * and pauses, with the day and dish counts beside them. Most tests seed a save, open a level in
 * the headless game, bring on an ending by a verb such as Win or RunOutOfTime, and compare stored
 * keys, texts in sight and the live Level. Level, Time.Scale and the panels belong to the running
 * game, so they are used inside the InGame callback once the level is open. A second callback goes
 * on from the same save after a restart.
 */
using static Brisketvale.Dev.EndingVerbs;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class LevelEndTests
{
    private static int Saved(string key) => MyDB.GetIntData(key);

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Giving_up_warns_of_an_events_progress_only_when_the_level_has_gathered_some(
        int dishes,
        bool isWarned
    ) =>
        InGame(
            Before(10).With(() => MyDB.SETDATA(DBKeys.DishHarvestActiveStatus, "Yes")),
            game =>
            {
                game.OpenLevel(10, 1, TwelveDishes);
                // With 0 dishes the event is active but has nothing to lose, so the warning must
                // stay away; with 2 it must show.
                HarveshCollectGamplay.CollectForHarvestEvent(MyHarvestType.DishHarvest, dishes);
                game.RunOutOfTime().Tap("Close").Wait(1);
                Assert.Equal(isWarned, game.Texts.Contains("You will lose your event progress!"));
            }
        );

    /// <summary>
    /// The booster doubles the whole payout, 2 x 145 = 290, but leaves the 3 diamonds as they are.
    /// The streak of 4 grows to 5, and winning level 9 unlocks level 10.
    /// </summary>
    [Theory]
    [InlineData(false, 145)]
    [InlineData(true, 290)]
    public void A_win_pays_once_and_survives_a_restart(bool isDoubled, int coins) =>
        InGame(
            Before(9).With("GameTotalCoins", 0).With("GameTotalDiamonds", 0).With("StreakCount", 4),
            game =>
            {
                game.OpenLevel(9, change: level => TwelveDishes(level) with { gemsReward = 3 });
                Level.TwoXBooster = isDoubled;
                // Planting the combo coins by reflection keeps the payout fixed, whatever the pace
                // of serving.
                typeof(ComboHandler)
                    .GetProperty(nameof(ComboHandler.TotalComboCoins))!
                    .SetValue(ComboHandler.instance, 25);
                game.Win();
                // The level is already won here, so a second payout or a second step of the streak
                // would show in the sums checked after the restart.
                GameCompleteManager.instance!.Win();
                game.Wait(8).Sees($"{coins}").Tap("Next").AwaitMap();
            },
            game =>
                Assert.Equal(
                    (coins, 3, 10, 5),
                    (
                        Saved("GameTotalCoins"),
                        Saved("GameTotalDiamonds"),
                        Saved("LastHighestLevelUnlocked"),
                        Saved("MaxStreakCount")
                    )
                )
        );

    [Fact]
    public void Next_after_the_first_level_starts_the_second() =>
        InGame(
            Before(1),
            game =>
            {
                game.OpenLevel(1).Wait(2).Win().Wait(6).Tap("Next");
                // OrNull lets the poll go on while no level exists between the two scenes; a null
                // does not match the pattern.
                game.Until(() => Level.OrNull() is { LevelHeaderText: "Level: 2 - 1", NoBurnBooster: true });
            }
        );

    [Fact]
    public void The_side_coin_counter_comes_into_view_to_count_the_win_and_the_doubled_coins() =>
        InGame(
            Before(10).With("GameTotalCoins", 1000),
            game =>
            {
                game.OpenLevel(10, subLevel: 2, change: TwelveDishes).Wait(2).Win();
                var won = Level.GetTotalCoinsAchievedAsPerTarget();
                var win = CountedInView(game, seconds: 8);
                // The first number must be the old total, so the counter has to be in view before
                // it starts to count. If it never shows, both values are null and the comparison
                // fails.
                Assert.Equal(("1,000", Numbers.Count(1000 + won)), (win.FirstOrDefault(), win.LastOrDefault()));

                game.UntilAdIsReady().Tap("Double").SitThroughAd();
                var doubling = CountedInView(game, seconds: 5);
                Assert.Equal(
                    (Numbers.Count(1000 + won), Numbers.Count(1000 + 2 * won)),
                    (doubling.FirstOrDefault(), doubling.LastOrDefault())
                );
                // More than five different readings show that the number runs up in steps and does
                // not jump to its end.
                Assert.True(doubling.Count > 5, $"The doubling counted only {string.Join(", ", doubling)}.");
                Assert.Equal(1000 + 2 * won, Saved("GameTotalCoins"));
            }
        );

    // Each number that the side coin counter shows on the screen, frame by frame, until it has gone again.
    private static List<string> CountedInView(HeadlessGame game, double seconds)
    {
        var counter = SideDiamondCoinPanel.instance!.CoinsText;
        List<string> shown = [];
        // An empty list fails the list pattern, so the first reading is added; after that a
        // reading is added only when it differs from the last one.
        for (var frame = 0; frame < seconds * 60; frame++, game.Frames(1))
            if (Sight.Labels().Contains(counter) && (shown is not [.., var last] || last != counter.Text))
                shown.Add(counter.Text);
        Assert.False(Sight.Labels().Contains(counter), "The side coin counter is still in view.");
        return shown;
    }

    [Fact]
    public void Fifty_diamonds_buy_thirty_seconds_once() =>
        InGame(
            Before(10),
            game =>
            {
                game.OpenLevel(10, change: TwelveDishes);
                // With no stored chance left, the panel has to sell the extra time. One diamond
                // short of the price, the purchase must change nothing and the level stays frozen.
                MyDB.SETDATA("ChancesOutOfTime", 0);
                MyDB.SETDATA("GameTotalDiamonds", 49);
                game.RunOutOfTime().Sees("Extra Time").Sees("Add 30 extra seconds?").Tap("Buy").Wait(2);
                Assert.Equal((49, 0f), (Saved("GameTotalDiamonds"), Time.Scale));

                MyDB.SETDATA("GameTotalDiamonds", 100);
                ExtraChanceScript.instance!.PurchaseByDiamonds();
                // The second call comes before any frame has run, like a double tap. Paying twice
                // would leave 0 diamonds, not 50.
                ExtraChanceScript.instance.PurchaseByDiamonds();
                PauseScript.instance!.PauseGamePlay();
                game.Until(() => Time.Scale == 1).DoesNotSee("Resume").Wait(5.5);
                // Of the 30 seconds bought, five whole ones pass in the 5.5 seconds waited, which
                // leaves 25.
                Assert.Equal((50, 25), (Saved("GameTotalDiamonds"), Level.mainconstraintvalue));
            }
        );

    [Fact]
    public void A_stored_chance_brings_three_more_customers() =>
        InGame(
            Before(10),
            game =>
            {
                // Nobody is served in this test: the one customer allowed gives up after 3
                // seconds, and that runs the level out of customers.
                game.OpenLevel(
                    10,
                    change: level =>
                        TwelveDishes(level) with
                        {
                            mainConstraint = MainConstraint.CUSTOMERS,
                            constraintValue = 1,
                            customerWaitTime = 3,
                        }
                );
                game.UntilSees("Extra Customer", 60).Tap("Use").Until(() => Time.Scale == 1);
                Assert.Equal((2, 3), (Saved("ChancesOutOfCustomer"), Level.mainconstraintvalue));
                // The three customers added leave unserved too, so the offer comes back with the
                // count at 0.
                game.UntilSees("Extra Customer", 120);
                Assert.Equal(0, Level.mainconstraintvalue);
            }
        );

    [Fact]
    public void A_burn_flies_the_marker_and_declining_fails_the_level() =>
        InGame(
            Before(10).With("StreakCount", 4),
            game =>
            {
                game.OpenLevel(10, change: TwelveDishes).Wait(2);
                var home = Level.SpecialConstraint.Position;
                game.Press(Scenes.Find("Sausege_StoragePlate")!);
                // The sausage is left on the heat until it burns. Escape during the marker's
                // flight must not open the pause panel over it.
                game.Until(() => ConstraintMover.instance!.IsRunning, seconds: 50)
                    .Wait(0.5)
                    .Escape()
                    .DoesNotSee("Resume");
                Assert.Equal(0, Time.Scale);
                Assert.NotEqual(home, Level.SpecialConstraint.Position);

                game.UntilSees("Extra Chance").Wait(1).Sees("Need 1 more chance?\nYou have: 3");
                game.Tap("Close").UntilSees("Level Failed").Tap("Upgrade").AwaitMap();
                // Declining records one failure under level 10, sublevel 1, and resets the streak
                // from 4 to 0.
                Assert.Equal((1, 0), (Saved("LevelFailed_10_1"), Saved("StreakCount")));
            }
        );

    [Fact]
    public void A_break_after_the_target_is_reached_cannot_lose_the_level() =>
        InGame(
            Before(10),
            game =>
            {
                game.OpenLevel(10, change: TwelveDishes);
                Level.AddDishesToPocket(12);
                game.Until(() => Level.IsWinPending);
                // This starts the marker as a burn would, but while the win is already pending.
                ConstraintMover.instance!.StartMoving(Level.Node);
                game.Wait(3).Sees("Level Complete!").DoesNotSee("Extra Chance");
            }
        );

    [Fact]
    public void Pausing_and_losing_focus_stop_the_level() =>
        InGame(
            Before(10),
            game =>
            {
                game.OpenLevel(10, change: TwelveDishes).UntilCustomers(1).Wait(2).Focus(false);
                var before = Clocks();
                game.Wait(2.5);
                Assert.Equal(before, Clocks());
                game.Focus(true).Wait(1).DoesNotSee("Resume");

                // The 2.5 seconds away above bring up no pause panel, but 65 seconds must. The
                // clocks are read afresh because the level ran on in between.
                game.Focus(false).Wait(65).Focus(true).UntilSees("Resume").Wait(0.1);
                before = Clocks();
                game.Wait(5).Tap("Notification switch").Wait(0.5);
                Assert.Equal((before, 0), (Clocks(), SPrefs.GetInt("Notification", 1)));

                game.Tap("Resume").Wait(2);
                Assert.NotEqual(before, Clocks());
                game.Tap("pause").Tap("Quit").Wait(1).Sees("Really want to quit? You will lose a life");
                // Stay leads back to the pause panel, so the next Quit asks again and the last one
                // confirms.
                game.Tap("Stay").Wait(1).Tap("Quit").Wait(1).Tap("Quit").AwaitMap();

                // The clocks pair the level's own count with the first customer's patience, so a
                // customer must have come before they are read.
                static (int, float) Clocks() => (Level.mainconstraintvalue, Customers[0].MyFillAmount);
            }
        );

    /// <summary>
    /// Both counts start from 6. The same day keeps the row at 6 and makes the wins 7; the next day
    /// makes the row 7 and restarts the wins at 1. 31 days after 15 January is 15 February, where
    /// comparing the day of the month alone would wrongly see the same day.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 7)]
    [InlineData(1, 7, 1)]
    [InlineData(31, 1, 1)]
    public void Day_counts_compare_whole_dates(int daysLater, int daysInARow, int winsToday)
    {
        var last = new DateTime(2026, 1, 15, 9, 0, 0);
        var now = last.AddDays(daysLater);
        Assert.Equal(daysInARow, GameCompleteManager.DaysInARow(6, last, now));
        Assert.Equal(winsToday, GameCompleteManager.WinsToday(6, last, now));
    }

    [Fact]
    public void A_signature_dish_goes_to_the_last_open_task() =>
        InGame(
            Saves
                .Bare.With("SignatureDishCurrentTask0", 410)
                .With("SignatureDishCurrentTask2", 198)
                .With("SignatureDishCurrentTask1", 298)
                .With("SignatureDishCurrentTask3", 310),
            game => Assert.Equal([2, 1, -1], Enumerable.Range(0, 3).Select(_ => EventRewards.GiveRandomDish(0)))
        );
}
