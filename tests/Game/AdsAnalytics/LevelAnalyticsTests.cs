/*
 * Plays levels to a win or a loss and checks the events that follow: progression, the level's
 * figures, the currency balances and the level-ups. Figures fixed by the set-up are matched
 * exactly, while those that depend on play are matched as digits. The events are read after the
 * ending has run its course, so the waits and taps have to come before the assertions. The last
 * test skips play and sends level completions directly.
 */
using static Brisketvale.Dev.EndingVerbs;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class LevelAnalyticsTests
{
    [Fact]
    public void A_won_level_reports_its_progression_its_figures_and_the_balances() =>
        InGame(
            Before(9),
            game =>
            {
                // The gem reward makes the win earn gems, so SP_Gems_Earn in the balances below
                // can't be 0.
                game.OpenLevel(9, change: level => TwelveDishes(level) with { gemsReward = 3 });
                // Goes into the LevelWin entry as InApp=2 and must be back at 0 once the win has
                // been reported.
                AlwaysAliveScript.instance.InAppPurchaseCounter = 2;
                game.Win().Wait(8).Tap("Next").AwaitMap();

                Assert.Equal(
                    ["Truck=01 Level=009 SubLevel=1 Strted=1", "Truck=01 Level=009 SubLevel=1 Completed=1"],
                    game.Reported("LevelProgression")
                );
                // The anchors at both ends hold the whole entry, so a field added, dropped or
                // moved fails here.
                Assert.Matches(
                    "^Truck=1 Level=9 SubLevel=1 T1_MC=TIME T2_MT=DISHES T3_ST=NO_BURN T1_MC_Value=60 T2_MT_Value=12 "
                        + @"Coin=\d+ Dish=12 Like=12 FSCCoin=\d+ FSCDish=12 FSCLike=12 Customer=\d+ Time=\d+ FoodBurns=0 "
                        + "FoodDiscard=0 CustomerLeave=0 FailCount=0 SC_Customer=0 SC_Timer=0 SC_ExtraChance=0 "
                        + "B_AutoServe=0 B_InstaCook=0 B_BurnProof=0 B_DoubleCoin=0 B_InstaServe=0 B_MagicDish=0 "
                        + "B_Candy=0 ComboCoins=0 Combo3=0 Combo4=0 Combo5=0 Ads_SC=0 Ads_DoubleCoin=0 InApp=2 "
                        + "LevelAttempt=1 Complete=1 SCFailCount=0 ISTester=0$",
                    Assert.Single(game.Reported("LevelWin"))
                );
                var balances = Assert.Single(game.Reported("CurrencyBalance")).Split(' ');
                Assert.Equal(64, balances.Length);
                Assert.Contains($"BalanceGems={MyDB.GetIntData("GameTotalDiamonds")}", balances);
                Assert.Contains(balances, entry => entry.StartsWith("SP_Gems_Earn=") && !entry.EndsWith("=0"));
                // A balance built after the win's report shows no earned gems, so the earnings
                // must be cleared once they have been sent.
                Assert.Equal("0", new CurrencyBalance(1, 9, 1).ToDictionary()["SP_Gems_Earn"]);
                Assert.Equal(0, AlwaysAliveScript.instance.InAppPurchaseCounter);
                Assert.Equal(["level=1"], game.Reported("level_up"));
                Assert.Empty(game.Reported("AutoPlayLevelProgress"));
            }
        );

    [Fact]
    public void A_lost_level_leaves_out_what_only_a_win_has() =>
        InGame(
            Before(10),
            game =>
            {
                game.OpenLevel(10, change: TwelveDishes).Lose().Wait(2);
                // A loss leaves these fields out altogether and doesn't send them as zeros, so the
                // check looks for their names.
                Assert.DoesNotMatch(" (FailCount|Ads_DoubleCoin|Complete)=", game.Reported("LevelFail")[0]);
                // Takes the last entry, because entering the level has already reported its start.
                Assert.EndsWith("Failed=1", game.Reported("LevelProgression")[^1]);
                Assert.Equal(1, Services.Preferences.GetInt("FSCFailedPerSession"));
            }
        );

    [Fact]
    public void A_level_lost_after_a_bought_chance_reports_one_failure() =>
        InGame(
            Before(10).With(DBKeys.ChancesOutOfTime, 0).With(DBKeys.GameTotalDiamonds, 100),
            game =>
            {
                // Time runs out, the chance is bought, and a time scale of 1 shows that play has
                // resumed before the level is lost for good. The first time-out must not report a
                // failure, or there would be two entries.
                game.OpenLevel(10, change: TwelveDishes)
                    .RunOutOfTime()
                    .Tap("Buy")
                    .Until(() => Time.Scale == 1)
                    .Wait(1)
                    .Lose()
                    .Wait(3);
                Assert.Single(game.Reported("LevelFail"));
                Assert.Single(game.Reported("LevelProgression"), line => line.EndsWith("Failed=1"));
            }
        );

    [Fact]
    public void The_first_three_level_ups_are_named_and_offline_wins_are_not_counted() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The completion sent offline must not be counted, so the four sent online still
                // begin at level=1.
                game.Wait(1).Online(false).Wait(1).Run(AnalyticInitializer.SendLevelCompleteEvent).Online(true).Wait(1);
                for (var win = 0; win < 4; win++)
                    AnalyticInitializer.SendLevelCompleteEvent();
                Assert.Equal(["level=1", "level=2", "level=3", "level=4"], game.Reported("level_up"));
                // The fourth completion has a level_up entry but no named event, since the names
                // end at Levelup_03.
                Assert.Equal(
                    ["Levelup_01", "Levelup_02", "Levelup_03"],
                    game.Reported().Where(name => name.StartsWith("Levelup_"))
                );
            }
        );
}
