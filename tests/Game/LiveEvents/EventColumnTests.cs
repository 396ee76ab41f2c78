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
                string[] names = ["First", "Locked", "Second", "Closed", "Third"];
                var column = LeftSidePanelLevelScene.Create([.. names.Reverse().Select(Slot)]);
                new Node("Map", new Canvas(order: 2), column, EventsGenerator.Create()).Spawn();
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

    private static Node Slot(string name) => EventSlot.Create(name, "icons/trophy", "orange", out _);
}
