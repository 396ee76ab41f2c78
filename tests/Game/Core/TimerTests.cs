/*
 * Checks three countdowns: EventButtonTimer, which saves its end time, BaseTimer, which lives only
 * on screen, and GlobalTimerScript, which keeps named timers. InGame runs its functions as
 * successive sessions of one save, so the second starts from what the first stored. Tests move
 * time in two ways: setting Phone.Clock jumps the clock at once, while game.Wait lets the game run
 * and the timers tick.
 */
namespace Brisketvale.Tests;

public class TimerTests
{
    [Fact]
    public void A_countdown_outlives_a_restart_follows_a_grant_and_completes_once() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Both sessions use the same storageID, which is how the second timer finds the
                // end time the first one saved.
                var timer = Spawn(new EventButtonTimer { storageID = TimerKeys.NoburnTimer });
                timer.ArmTimer(seconds: 0, minutes: 15, hours: 0, days: 0);
                timer.SetTimer();
                // The end is kept in device time, two hours ahead of the game clock: 12:00 plus 15
                // minutes reads 14:15.
                Assert.Equal("03/05/2027 14:15:00", timer.GetSavedEndText);
            },
            game =>
            {
                Phone.Clock.Utc += TimeSpan.FromMinutes(5);
                var timer = Spawn(new EventButtonTimer { storageID = TimerKeys.NoburnTimer, showMS = true });
                var completions = 0;
                timer.ActionToDoOnComplete.Add(() => completions++);
                timer.RunTimer();
                Assert.Equal("10 min", timer.GetReminingTimeInMinute());

                // The grant lengthens the running timer: 10 minutes left plus 30 makes 40:00, and
                // 1.5 seconds later the display has dropped to 39:58.
                MyDB.SaveRewardData(RewardType.NoBurnInfinite, 30);
                game.Wait(1.5);
                Assert.Equal("39:58", timer.displayTimeString);

                Phone.Clock.Utc += TimeSpan.FromMinutes(40);
                game.Wait(3);
                Assert.Equal(1, completions);
                Assert.True(timer.IsTimerNull());
            }
        );

    /// <summary>
    /// Hours style folds days into hours (24 + 2 = 26), minutes style drops days and hours, and
    /// with neither flag the two largest units show.
    /// </summary>
    [Fact]
    public void A_countdown_reads_in_its_style() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                (bool ShowHMS, bool ShowMS, string Left, string Text)[] cases =
                [
                    (true, false, "1.02:05:09", "26:05:09"),
                    (false, true, "1.02:05:09", "05:09"),
                    (false, false, "1.02:05:09", "1d 2h"),
                    (false, false, "02:05:09", "2h 5min"),
                    (false, false, "00:05:09", "5min 9s"),
                ];
                foreach (var (showHMS, showMS, left, text) in cases)
                    Assert.Equal(
                        text,
                        new EventButtonTimer { showHMS = showHMS, showMS = showMS }.GetFormatedDisplayString(
                            TimeSpan.Parse(left)
                        )
                    );
            }
        );

    [Fact]
    public void A_screen_timer_ticks_in_real_time_and_is_over_a_second_after_zero() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var host = CoroutineHandler.Instance;
                List<string> heard = [];
                var timer = new BaseTimer(host, TimeSpan.FromSeconds(2));
                timer.RegisterTimerCall(heard.Add);
                timer.RegisterTimerOverCall(() => heard.Add("over"));
                // A timer that starts below zero must not report its end, so "overdue" has to stay
                // out of the list.
                new BaseTimer(host, TimeSpan.FromSeconds(-5)).RegisterTimerOverCall(() => heard.Add("overdue"));
                // Game time stands still here, so ticks can only come from real time. Two seconds
                // give ticks at 1 and 0, then the end call one second later, well within the wait
                // of 5.
                Time.Scale = 0;
                game.Wait(5);
                Assert.Equal(["0min 1s", "0min 0s", "over"], heard);

                Assert.Equal(
                    ["59min 59s", "1h 0min", "1d 0h"],
                    new[] { 3599, 3600, 86400 }.Select(seconds =>
                        new BaseTimer(host, TimeSpan.FromSeconds(seconds)).GetRemainingTimeString()
                    )
                );
            }
        );

    [Fact]
    public void Saved_timers_follow_the_game_clock() =>
        InGame(
            Saves.Bare.OnDeviceTime(),
            game =>
            {
                // A name that was never set counts as finished, with all parts zero.
                Assert.Equal(("00", true, (0, 0, 0, 0)), GlobalTimerScript.GetTimer("Gift"));
                Phone.Clock.Utc = Saves.Launch;
                GlobalTimerScript.SetTimer("Gift", minutes: 66);
                Phone.Clock.Utc += TimeSpan.FromSeconds(53);
                // 66 minutes less 53 seconds is 1:05:07; the text leaves out the hour, which only
                // the parts carry.
                Assert.Equal(("05:07", false, (0, 1, 5, 7)), GlobalTimerScript.GetTimer("Gift"));
                Assert.Equal(Saves.Launch.Ticks, GlobalTimerScript.GetStartDateTime("Gift"));
                Assert.Equal((11, 59, 7), GlobalTimerScript.GetTimer24());

                Phone.Clock.Utc = Saves.Launch.AddHours(12);
                Assert.True(GlobalTimerScript.GetTimer("Gift").finished);
                // Exactly at midnight the time to the next midnight is a full 24 hours, not zero.
                Assert.Equal((24, 0, 0), GlobalTimerScript.GetTimer24());
            }
        );

    private static EventButtonTimer Spawn(EventButtonTimer timer)
    {
        new Node("Timer", timer).Spawn();
        return timer;
    }
}
