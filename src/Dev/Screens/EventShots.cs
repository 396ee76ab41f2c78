namespace Brisketvale.Dev;

/// <summary>The map's event column, with the weekly hunt waiting to be claimed, and the event calendar.</summary>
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
            new(
                "map-events",
                OnMap with
                {
                    Launch = HuntVerbs.Tuesday,
                },
                game => game.SettleOnMap().SetUpHunt(progress: 30).Wait(1)
            ),
            new("event-calendar", OnMap with { Launch = HuntVerbs.Tuesday }, WithCalendar),
            new("event-calendar-shipped", Saves.OnMap(40) with { Launch = HuntVerbs.Tuesday }, WithCalendar),
        ];

    // The calendar opens once an event's hint has closed, over the event's panel, as a player meets it.
    private static void WithCalendar(HeadlessGame game) =>
        game.SettleOnMap().SetUpHunt(progress: 30).OpenHunt().Tap("Info").Wait(2).Escape().Wait(2);
}
