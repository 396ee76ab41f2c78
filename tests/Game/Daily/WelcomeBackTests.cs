/*
 * Tests the reward for a player who comes back on a later game-clock day. The first test plays it
 * through in three time zones, asking for the popup through OpenIfDue and collecting the callbacks
 * in a list. The second skips the popup and writes the stored claim count and dates directly, to
 * check the rule that decides when the next reward is due.
 */
namespace Brisketvale.Tests;

public class WelcomeBackTests
{
    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    /// <summary>Asks and opens the way the map's auto-open offers do; counts the queue's callbacks.</summary>
    private static void OpenIfDue(List<string> calls)
    {
        // The controller is asked first and opened only on a yes, so an empty list means that no
        // popup was opened and closed.
        var controller = WelcomeBackController.instance!;
        if (controller.CheckWelcomePanelAppearance())
            controller.InitialPanelOpenCall(() => calls.Add("closed"));
    }

    // West of universal time, at it, and east of it: the next game-clock day brings the reward.
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(9)]
    public void A_player_who_returns_on_the_next_game_clock_day_gets_the_welcome_back_reward(int zone) =>
        Play(
            Saves.OnMap(12) with
            {
                ZoneOffset = TimeSpan.FromHours(zone),
            },
            game =>
            {
                List<string> calls = [];
                // On the first day nothing is due yet.
                game.SettleOnMap().Run(() => OpenIfDue(calls)).Wait(1).DoesNotSee("Welcome Back");

                // Early the next game-clock day.
                game.Restart(after: TimeSpan.FromHours(13)).SettleOnMap();
                // The baseline is taken after the restart, so only the reward can account for the
                // 200 coins.
                var coins = game.Get(() => Coins);
                game.Run(() => OpenIfDue(calls)).UntilSees("Welcome Back");
                game.Tap(nameof(WelcomeBackPanel.ClaimRewardClicked)).ClaimBox();
                Assert.Equal(coins + 200, game.Get(() => Coins));
                Assert.Contains(game.Reported("Events"), report => report.Contains("Eventname=Welcome Back Rewards!"));
                game.Wait(1).DoesNotSee("Welcome Back");
                Assert.Equal(["closed"], calls);

                // Once a run; the next falls due a day on.
                game.Run(() => OpenIfDue(calls)).Wait(1).DoesNotSee("Welcome Back");
                // A second entry would mean that the popup had opened again or reported its
                // closing twice.
                Assert.Equal(["closed"], calls);
                Assert.Equal(1, game.Get(() => SPrefs.GetInt(WelcomeBackPanel.ClaimCountKey)));
            }
        );

    [Fact]
    public void The_wait_grows_with_the_claims_and_an_unreadable_due_day_is_dropped() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var today = GameUtilities.Now.Date;
                (bool, int) DueAfter(int claims, int daysSinceDue)
                {
                    SPrefs.SetInt(WelcomeBackPanel.ClaimCountKey, claims);
                    SPrefs.SetString(
                        WelcomeBackPanel.lastWelcomeBackRewardDate,
                        $"{today.AddDays(-daysSinceDue).Ticks}"
                    );
                    // The start is put one day before the due day, so both stored dates move
                    // together.
                    SPrefs.SetString(WelcomeBackPanel.StartTimeKey, $"{today.AddDays(-daysSinceDue - 1).Ticks}");
                    return (WelcomeBackPanel.IsTimerExpired(), WelcomeBackPanel.ComebackDays);
                }
                // With no days overdue the reward is ready, and the wait reported grows from 1 to
                // 2 to 7 days as the claims go from 0 to 2.
                Assert.Equal((true, 1), DueAfter(0, 0));
                Assert.Equal((true, 2), DueAfter(1, 0));
                Assert.Equal((true, 7), DueAfter(2, 0));
                // Minus one day overdue puts the due day on tomorrow, so the answer is no.
                Assert.False(DueAfter(0, -1).Item1);
                // After seven claims the reward is ready only 7 days past the stored day, and
                // after eight only 14 days past it; the day before each limit is still refused.
                Assert.False(DueAfter(7, 6).Item1);
                Assert.Equal((true, 7), DueAfter(7, 7));
                Assert.False(DueAfter(8, 13).Item1);
                Assert.True(DueAfter(8, 14).Item1);

                // An older save's date text still counts; a text that is neither goes.
                SPrefs.SetInt(WelcomeBackPanel.ClaimCountKey, 0);
                SPrefs.SetString(WelcomeBackPanel.lastWelcomeBackRewardDate, "03/01/2027 00:00:00");
                Assert.True(WelcomeBackPanel.IsTimerExpired());
                SPrefs.SetString(WelcomeBackPanel.lastWelcomeBackRewardDate, "soon");
                Assert.False(WelcomeBackPanel.IsTimerExpired());
                // The unreadable text is removed by the question itself, not merely answered with
                // no.
                Assert.False(SPrefs.HasKey(WelcomeBackPanel.lastWelcomeBackRewardDate));
            }
        );
}
