/*
 * Guards the list of live events against entries that would clash or stay hidden, by collecting
 * one kind of name at a time and asking Twice for repeats. OfType drops the nulls, so events that
 * lack a key, run, report or tuning are not taken for duplicates of each other.
 */
namespace Brisketvale.Tests;

public class LiveEventListTests
{
    [Fact]
    public void Each_event_has_its_calendar_row_and_its_own_keys_panels_tuning_and_report() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var events = LiveEventList.All.ToArray();
                var keys = events.Select(liveEvent => liveEvent.Key).OfType<string>().ToArray();
                // An event without its row would never show, and say nothing of it.
                Assert.All(keys, key => Assert.NotNull(EventCalendar.Find(key)));
                Assert.Empty(Twice(keys));
                // The three names of a run are pooled, so one event's Name that equals another's
                // StartDate fails too.
                Assert.Empty(
                    Twice(
                        events
                            .Select(liveEvent => liveEvent.Run)
                            .OfType<RunKeys>()
                            .SelectMany(run => new[] { run.Name, run.StartDate, run.Running })
                    )
                );
                Assert.Empty(Twice(events.Select(liveEvent => liveEvent.Report).OfType<string>()));
                Assert.Empty(Twice(events.Select(liveEvent => liveEvent.Tuning?.Kind.ToString()).OfType<string>()));
                Assert.Empty(Twice(events.SelectMany(liveEvent => liveEvent.Panels).Select(panel => panel.Key)));
            }
        );

    /// <summary>
    /// Gives each repeated name once, so a failed Assert.Empty prints the clashing names.
    /// </summary>
    private static IEnumerable<string> Twice(IEnumerable<string> names) =>
        names.GroupBy(name => name).Where(same => same.Count() > 1).Select(same => same.Key);
}
