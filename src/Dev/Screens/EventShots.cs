namespace Brisketvale.Dev;

/// <summary>The map's event column and the event calendar.</summary>
public sealed class EventShots : IShots
{
    private const string Calendar = """
        EventName,Kind,UnlockedAt,UnlockedType,TimerType,SignIn,StartDay,EndDay,StartDate,EndDate,MonthEnd,Rolling,NextTimeOpenDays,SpecificDays,Dates,DateRanges,MonthDates,MonthRanges,ActivateTime,Priority
        WeeklyHunt,WeeklyHunt,12,LevelType,Weekly,no,Monday,Sunday,,,,,,,,,,,1,0
        DiceEvent,Dice,15,LevelType,Weekly,no,Friday,Sunday,,,,,,,,,,,1,0
        GroceryEvent,Grocery,20,LevelType,Monthly,no,,,1,,yes,,,,,,,,1,0
        KeyLeagueEvent,KeyLeague,40,LevelType,Weekly,yes,Monday,Thursday,,,,,,,,,,,1,1
        """;

    private static Save OnMap => Saves.OnMap(24).WithContent(EventCalendar.File, Calendar);

    public IEnumerable<Shot> Shots =>
        [
            new("map-events", OnMap, game => game.SettleOnMap().Run(ShowColumn).Wait(1)),
            new(
                "event-calendar",
                OnMap,
                game => game.SettleOnMap().Run(() => EventCalenderPopupController.instnace!.ActivateBtn()).Wait(1.5)
            ),
        ];

    // The map lists no events of its own yet, so the shot adds a column of the calendar's events.
    private static void ShowColumn()
    {
        var slots = new[]
        {
            ("WeeklyHunt", "icons/trophy", "orange"),
            ("DiceEvent", "icons/star", "purple"),
            ("GroceryEvent", "icons/cart", "green"),
        }
            .Select(slot => EventSlot.Create(slot.Item1, slot.Item2, slot.Item3, out _))
            .ToArray();
        var column = LeftSidePanelLevelScene.Create(slots);
        column.Spawn(MainUIHolder.instance!.LeftSideMenu.Get<ScrollView>()!.Content);
        var panel = column.Get<LeftSidePanelLevelScene>()!;
        panel.StartRoutine(panel.UpdateEventIconPositions(isOnceAgain: false));
    }
}
