/*
 * Checks how weekly events that share a start are released to the player one map load at a time,
 * and how the saved list of releases outlives a restart, lapses with the week and recovers from
 * damaged text. Both tests start from the same three-event calendar and call LoadMap, which builds
 * a timer per event and reads whether it is open. The order of Events fixes the order of building,
 * so it also fixes which event is released first.
 */
using static Brisketvale.Tests.EventCalendarTests;

namespace Brisketvale.Tests;

public class EventReleaseTests
{
    /// <summary>
    /// The expected arrays follow this order: index 0 is Race, 1 is League, 2 is Fever.
    /// </summary>
    private static readonly string[] Events = ["Race", "League", "Fever"];

    /// <summary>
    /// The three priorities are equal, so priority cannot be what holds League and Fever back.
    /// </summary>
    private static Save ThreeAtOnce =>
        Calendar(
            12,
            Weekly("Race", "CarRace", priority: 1),
            Weekly("League", "KeyLeague", priority: 1),
            Weekly("Fever", "LikeFever", priority: 1)
        );

    /// <summary>Builds the map's buttons, as a map load does, and tells which events are open.</summary>
    private static bool[] LoadMap() =>
        [
            .. Events
                .Select(name => WeekMonthlyEventTimer.For(name))
                .Select(Spawned)
                .Select(timer => timer.IsEventActiveAndUnlocked),
        ];

    /// <summary>
    /// Returns the timer it spawned so that the lazy query can read it at once: Race is spawned and
    /// read before League's timer is made.
    /// </summary>
    private static WeekMonthlyEventTimer Spawned(WeekMonthlyEventTimer timer)
    {
        new Node(timer.EventName, timer).Spawn();
        return timer;
    }

    [Fact]
    public void Events_that_open_together_are_released_one_map_load_at_a_time_for_their_week() =>
        Play(
            ThreeAtOnce,
            game =>
            {
                Assert.Equal([true, false, false], game.Get(LoadMap));
                Assert.Equal([true, false, false], game.Wait(29).Get(LoadMap));
                // 29 and 2 make 31 since the first load, so the gap between two releases ends
                // somewhere after 29.
                Assert.Equal([true, true, false], game.Wait(2).Get(LoadMap));

                // A new run has no gap to wait out, so its first map load releases the last one too.
                game.Restart(after: TimeSpan.FromDays(1));
                // Read before any map load of the new run, so these two can only come from the
                // saved releases.
                Assert.Equal(
                    [true, true, false],
                    game.Get(() => Events.Select(EventOpenTimeController.IsEventActivated).ToArray())
                );
                Assert.Equal([true, true, true], game.Get(LoadMap));

                // Monday begins a new week, so last week's three releases no longer count and the
                // next load starts again with Race alone.
                game.Restart(after: TimeSpan.FromDays(2));
                Assert.Equal(DayOfWeek.Monday, game.Get(() => GameUtilities.Now.DayOfWeek));
                Assert.Equal(
                    [false, false, false],
                    game.Get(() => Events.Select(EventOpenTimeController.IsEventActivated).ToArray())
                );
                Assert.Equal([true, false, false], game.Get(LoadMap));
            }
        );

    [Fact]
    public void A_damaged_list_of_released_events_is_dropped() =>
        InGame(
            ThreeAtOnce.Before(() => Services.Preferences.SetString(EventOpenTimeController.SaveKey, "{\"list\":[nul")),
            game =>
            {
                Assert.Equal([true, false, false], LoadMap());
                Assert.StartsWith(
                    "{\"list\":[{\"EventName\":\"Race\"",
                    Services.Preferences.GetString(EventOpenTimeController.SaveKey)
                );
            }
        );
}
