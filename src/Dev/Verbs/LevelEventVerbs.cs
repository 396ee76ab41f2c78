using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>Playing the events that customers carry tokens for. The verbs run inside the game.</summary>
public static class LevelEventVerbs
{
    /// <summary>A Friday on the map of a player who has reached every one of these events.</summary>
    public static Save OnMap => Saves.OnMap(20) with { Launch = Friday };

    /// <summary>
    /// The same player in the middle of this week's runs, begun on an earlier visit. The map ends a run that has no
    /// start, and clears its progress then, so a save that brings progress needs this.
    /// </summary>
    public static Save OnMapMidRun => OnMap.With(StartRuns);

    /// <summary>The same player, before a level, with all three events running.</summary>
    public static Save InLevel =>
        (LevelVerbs.Before(20) with { Launch = Friday })
            .With(() => SPrefs.SetString(DBKeys.IsCurretlyRunningEventFlower, "Yes"))
            .With(() => SPrefs.SetString(DBKeys.IsCurretlyRunningChefFortuneEvent, "Yes"))
            .With(() => SPrefs.SetString(DBKeys.IsCurretlyRunningGrossaryEvent, "Yes"));

    private static readonly RunKeys[] Runs =
    [
        FlowerEventRecord.Run,
        GroceryEventRecord.Run,
        ChefFortuneEventRecord.Run,
    ];

    public static readonly DateTime Friday = new(2027, 3, 5, 18, 0, 0, DateTimeKind.Utc);

    extension(HeadlessGame game)
    {
        /// <summary>Taps an event's button in the map's column, once the map is settled, scrolling down to it.</summary>
        public HeadlessGame OpenEvent(string eventName) =>
            game.SettleOnMap().BringIntoView($"{eventName}/Unlocked").Tap($"{eventName}/Unlocked").Wait(0.5);
    }

    private static void StartRuns()
    {
        // The weekly window ends at the next Monday's midnight.
        var today = GameUtilities.Now.Date;
        var windowEnd = today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7);
        foreach (var run in Runs)
        {
            var timer = new CommonEventTimer { Run = run };
            timer.InitEventKeys();
            GlobalTimerScript.SetTimer(timer.EventDateKey, windowEnd);
            GlobalTimerScript.SetStartDateTime(timer.EventDateKey);
            SPrefs.SetString(timer.EventActiveStateKey, nameof(ActiveStatus.Yes));
        }
        SPrefs.SetString(
            ChefFortunePanelHandler.ChefFortuneEventBoardLastSetDate,
            windowEnd.ToString(CultureInfo.InvariantCulture)
        );
    }
}
