/*
 * Checks that a weekly event run ends once per calendar week and that its timer labels read well.
 * Visit stands for one opening of the map: it builds the button and the timer, starts the event
 * and reports the number of ends so far with the running flag. The weekly test calls it again
 * within one session and after restarts, and compares these reports.
 */
using static Brisketvale.Tests.EventCalendarTests;

namespace Brisketvale.Tests;

public class CommonEventTimerTests
{
    /// <summary>
    /// Counted in the saved preferences, since each visit builds a new timer and a restart drops
    /// whatever is held in memory.
    /// </summary>
    private const string Ends = "TestRunEnds";

    /// <summary>One map visit: the event's button and its panel's run timer, started by the start check.</summary>
    private static string Visit()
    {
        var slot = EventSlot.Create("Flowers", "icons/trophy", "orange", out var button);
        var timer = new CommonEventTimer
        {
            Run = FlowerEventRecord.Run,
            IsResetOnWeek = true,
            StartCheckCalendar = () => button.weekTimer,
        };
        // Added before the start, because a run can end inside StartThisEvent: the very first
        // visit already reports one end.
        timer.OnEventEnd.Add(() => SPrefs.SetInt(Ends, SPrefs.GetInt(Ends) + 1));
        new Node("Map", new Canvas(order: 2), slot, new Node("FlowerPanel", timer)).Spawn();
        timer.StartThisEvent(MyDB.GetIntData(DBKeys.LastTruckUnlocked));
        return $"{SPrefs.GetInt(Ends)} {SPrefs.GetString("IsCurretlyRunningEventFlower")}";
    }

    [Fact]
    public void A_weekly_run_ends_once_a_week_however_often_the_map_is_visited() =>
        Play(
            Calendar(12, Weekly("Flowers", "ColorEvent")),
            game =>
            {
                // Sets the clock back to 18:00 sharp, so that the time spent launching does not
                // turn "2d 6h" into "2d 5h".
                game.Run(() => Phone.Clock.Utc = new DateTime(2027, 3, 5, 18, 0, 0, DateTimeKind.Utc));
                Assert.Equal("1 Yes", game.Get(Visit));
                // The run ends with the calendar's week: at Monday 00:00, 2d 6h after it began.
                var end = game.Get(() => long.Parse(SPrefs.GetString("StartDateForFlowerEvent")));
                Assert.Equal(new DateTime(2027, 3, 8), new DateTime(end), TimeSpan.FromSeconds(1));
                game.Sees("2d 6h").Wait(2.5).DoesNotSee("Finished");
                Assert.Equal("1 Yes", game.Get(Visit));

                game.Restart(after: TimeSpan.FromDays(1));
                Assert.Equal("1 Yes", game.Get(Visit));

                // Now Monday at 18:00, a new week, so a second end is counted. Next Monday is just
                // under 6 days and 6 hours away, hence "6d 5h".
                game.Restart(after: TimeSpan.FromDays(2));
                Assert.Equal("2 Yes", game.Get(Visit));
                game.Wait(2.5).Sees("6d 5h");
            }
        );

    /// <summary>
    /// Two neighbouring units are shown, starting at the largest that is not zero; below an hour
    /// the minutes stay, even at 0.
    /// </summary>
    [Fact]
    public void Run_timer_labels_show_plain_numbers() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var timer = new CommonEventTimer { Run = FlowerEventRecord.Run };
                var label = new Label("", Style.Caption);
                timer.TimerText.Add(label);
                (int, int, int, int, string)[] cases =
                [
                    (2, 6, 0, 0, "2d 6h"),
                    (0, 2, 5, 0, "2h 5min"),
                    (0, 0, 0, 45, "0min 45s"),
                ];
                foreach (var (days, hours, minutes, seconds, text) in cases)
                {
                    timer.SetTimerText(days, hours, minutes, seconds);
                    Assert.Equal(text, label.Text);
                }
            }
        );
}
