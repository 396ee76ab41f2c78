/*
 * Checks the column of event slots on the map: which slots show, in what order and when, and that
 * nothing in a slot covers its neighbours. The first test builds a small map from a made calendar,
 * with the column and the events generator together; the second reads the drawn bounds on the real
 * map.
 */
using static Brisketvale.Tests.EventCalendarTests;

namespace Brisketvale.Tests;

public class EventColumnTests
{
    [Fact]
    public void Only_the_open_events_show_in_their_order_and_the_column_fades_in_before_the_queue_starts() =>
        InGame(
            Calendar(
                12,
                Weekly("First"),
                Weekly("Locked", unlockAt: 30),
                Weekly("Second"),
                "Closed,WeeklyHunt,12,LevelType,Specific,no,,,,,,,,Monday,,,,,1,0",
                Weekly("Third")
            ),
            game =>
            {
                // On a Friday at level 12, "Locked" still waits for level 30 and "Closed" opens on
                // Mondays, so three are left.
                string[] names = ["First", "Locked", "Second", "Closed", "Third"];
                // Handed over in reverse of the calendar's rows, so the order expected below can
                // come from the slots alone.
                var column = LeftSidePanelLevelScene.Create([.. names.Reverse().Select(Slot)]);
                new Node("Map", new Canvas(order: 2), column, EventsGenerator.Create()).Spawn();
                // The queue is held for at least 1.4 seconds and has to start within one more.
                game.Wait(1.4);
                Assert.False(EventsGenerator.Instance!.AreEventsInitialized);
                game.Until(() => EventsGenerator.Instance!.AreEventsInitialized, 1);
                var panel = LeftSidePanelLevelScene.instance!;
                game.Wait(0.2);
                Assert.Equal(1, panel.canvasGroup.Alpha);
                Assert.Equal(
                    ["Third", "Second", "First"],
                    column.Children.Where(slot => slot.Active).Select(slot => slot.Name)
                );
            }
        );

    [Fact]
    public void A_slot_s_bar_of_progress_lies_clear_of_its_picture_and_its_countdown() =>
        InGame(
            LevelEventVerbs.OnMap,
            game =>
            {
                // As far down as the column goes, where both slots with a bar stand whole.
                game.SettleOnMap().BringIntoView($"{EndlessTreasureEventStartCheck.Key}/Unlocked").Wait(1);
                string[] slots = [DishHarvestStartCheck.Key, WeeklyEventStartCheck.EventName];
                foreach (var slot in slots)
                {
                    var face = Stage
                        .Current.Visible()
                        .ToArray()
                        .Where(item =>
                            item.IsInSight && item.Surface.Node.Path.Contains($"/EventColumn/{slot}/Unlocked/")
                        )
                        .ToArray();
                    // Single throws on no match as well as on two, so the slots must have been
                    // scrolled into view first.
                    Rect One(Func<Node, bool> which) => face.Single(item => which(item.Surface.Node)).Bounds;
                    // The fill lies below the progress bar and has the same piece in its path, so
                    // it is ruled out by name.
                    var bar = One(node => node.Path.Contains("/Progress") && node.Name != "Fill");
                    var picture = One(node => node.Parent?.Name.StartsWith("ui/button-round") == true);
                    Assert.False(bar.Overlaps(picture), $"{slot}'s bar covers its picture");
                    Assert.False(
                        bar.Overlaps(One(node => node.Name == "ui/counter-pill")),
                        $"{slot}'s bar touches its countdown"
                    );
                }
            }
        );

    /// <summary>
    /// The button is dropped, as these tests tap nothing.
    /// </summary>
    private static Node Slot(string name) => EventSlot.Create(name, "icons/trophy", "orange", out _);
}
