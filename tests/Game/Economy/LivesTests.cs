/*
 * Tests how lives are spent, refilled and shown. HeartRefillTimer returns one life each quarter of
 * an hour up to the maximum, working from the end time saved under LifeTimer, so time away counts
 * as well. The tests seed a number of lives, then play, sleep, restart, or call the timer
 * directly, and compare the stored count with the text on the map's lives tab. Diamonds, ads and
 * the lives pack are the other ways to gain lives.
 */
using System.Globalization;

namespace Brisketvale.Tests;

public class LivesTests
{
    private static HeartRefillTimer Hearts => HeartRefillTimer.instance!;

    private static int Lives => MyDB.GetIntData(DBKeys.LifeStorage);

    private static Save WithLives(int lives) => Saves.OnMap(3).With(DBKeys.LifeStorage, lives);

    [Fact]
    public void A_lost_level_costs_a_life_and_a_won_one_does_not() =>
        InGame(
            Saves.OnMap(4).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap().Sees("Full").Tap("PlayLevel").PlayFromPanel().Lose().Tap("Continue").AwaitMap();
                Assert.Equal(4, Lives);
                game.SettleOnMap().DoesNotSee("Full").Tap("PlayLevel").PlayFromPanel();
                // A life is taken as the level starts, 4 to 3, and the win below gives it back.
                // The lost level above therefore cost its life at the start and got nothing in
                // return, 5 to 4.
                Assert.Equal(3, Lives);
                game.Win().Wait(8);
                Assert.Equal(4, Lives);
            }
        );

    [Fact]
    public void A_life_returns_every_quarter_of_an_hour_also_while_the_game_is_closed() =>
        Play(
            WithLives(3),
            game =>
            {
                // Fourteen minutes stop one short of the period, and the next minute completes it.
                // The following quarter passes with the game closed and brings the fifth life.
                game.SettleOnMap().DoesNotSee("Full").Sleep(TimeSpan.FromMinutes(14)).Wait(2);
                Assert.Equal(3, game.Get(() => Lives));
                game.Sleep(TimeSpan.FromMinutes(1)).Wait(2).Heard(AudioClipType.HEART_ADD_SPARKLE);
                Assert.Equal(4, game.Get(() => Lives));
                game.Restart(after: TimeSpan.FromMinutes(15)).SettleOnMap().Sees("Full");
                Assert.Equal(5, game.Get(() => Lives));
            }
        );

    [Fact]
    public void An_absence_is_credited_and_the_rest_of_the_period_counted_down() =>
        InGame(
            WithLives(5),
            game =>
            {
                game.SettleOnMap();
                (double Late, int Lives, string Tab)[] cases =
                [
                    (0, 3, "15:00"),
                    (22.5, 4, "08:00"),
                    (25, 4, "05:00"),
                    (30, 5, "Full"),
                    (1e6, 5, "Full"),
                ];
                // Late is how many minutes ago the saved period ended, with 2 lives held. That
                // ended period gives one life and each further 15 minutes another: 22.5 late gives
                // 2 + 1 + 1 = 4 and leaves 7.5 minutes, rounded to 8. At 30 late the count reaches
                // 5, and a million minutes give no more than that.
                foreach (var (late, lives, tab) in cases)
                {
                    Return(Clock.Now.AddMinutes(-late).ToString(CultureInfo.InvariantCulture));
                    Assert.Equal(lives, Lives);
                    if (tab == "Full")
                        game.Sees(tab);
                    else
                        Assert.Equal(int.Parse(tab[..2]), Math.Round((SavedEnd() - Clock.Now).TotalMinutes));
                }
                // An end that cannot be read as a date must not throw or stall the refill: the
                // lives go from 2 to 5.
                Return("not a date");
                Assert.Equal(5, Lives);

                static DateTime SavedEnd() => DateTime.Parse(MyDB.GetStringData("LifeTimer"));

                static void Return(string end)
                {
                    // Lives and end time have to be in place before StartConditions, which works
                    // out the credit from both. The end is written after SetLife so that the
                    // test's value is the one that stands.
                    Hearts.SetLife(2);
                    MyDB.SETDATA("LifeTimer", end);
                    Hearts.StartConditions();
                }
            }
        );

    [Fact]
    public void With_no_life_play_offers_a_refill_which_is_paid_once_and_only_in_full() =>
        InGame(
            WithLives(0).With(DBKeys.GameTotalDiamonds, 39),
            game =>
            {
                game.AwaitMap().Click("Play").Wait(1).Sees("Next life in").Click("Refill").Wait(1.5);
                // The refill costs 40, so 39 diamonds buy nothing, not even some of the lives.
                Assert.Equal((0, 39), (Lives, MyDB.GetRewardData(RewardType.Diamond)));

                MyDB.SaveRewardData(RewardType.Diamond, 50);
            },
            game =>
            {
                game.SettleOnMap()
                    .Tap("Lives")
                    .Wait(1)
                    .Click("Refill", times: 2)
                    .Wait(1)
                    .Sees("Full")
                    .DoesNotSee("Next life in");
                // 39 + 50 = 89 diamonds, less 40 for one refill, leave 49; if the second click had
                // paid too, 9 would be left.
                Assert.Equal((5, 49), (Lives, MyDB.GetRewardData(RewardType.Diamond)));
            }
        );

    [Fact]
    public void An_ad_gives_one_life_and_lives_above_a_lowered_maximum_are_kept() =>
        InGame(
            WithLives(4),
            game =>
            {
                game.SettleOnMap().Tap("Lives").Wait(1);
                Hearts.GiveAdWatchReward();
                // The first ad takes 4 lives to 5; the second comes at the maximum and adds
                // nothing.
                Hearts.GiveAdWatchReward();
                game.Wait(1).Sees("Full").Click("Close").Wait(1);
                Assert.Equal(5, Lives);

                // Raising the maximum to 8 with true also fills the lives to 8. Lowering it to 5
                // with false leaves them there, above the maximum, and the tab still reads as
                // full.
                Hearts.SetMaxLife(8, true);
                Hearts.SetMaxLife(5, false);
                game.Wait(2).Sees("Full").Tap("Lives").Wait(1).Sees("Your lives are full. Time to cook!");
                Assert.Equal(8, Lives);
            }
        );

    [Fact]
    public void The_lives_pack_brings_half_an_hour_of_unlimited_lives() =>
        InGame(
            WithLives(1).With(DBKeys.GameTotalDiamonds, 0).With(DBKeys.TwoXBoosterStorage, 0),
            game =>
            {
                game.SettleOnMap();
                Hearts.GrantLivesPack(2);
                game.Wait(15);
                Assert.Equal(200, MyDB.GetRewardData(RewardType.Diamond));
                Assert.Equal(6, MyDB.GetRewardData(RewardType.TwoXCoin));
                Assert.Contains(game.Texts, text => text.StartsWith("29min"));
                game.Tap("Lives").Wait(1).DoesNotSee("Next life in");

                game.Sleep(TimeSpan.FromMinutes(30)).Wait(2);
                // The usual refill went on beneath the unlimited time: 1 life plus two quarters of
                // an hour makes 3.
                Assert.Equal((false, 3), (HeartInfiniteTimer.IsUnlimited, Lives));
            }
        );
}
