/*
 * Reports the board's start, claims and completion to analytics under one event name. Start and
 * completion each save the moment they were sent, which holds them to one report per date of the
 * game clock. Both then set the shared played-levels counter back to 0, so a claim reports the
 * levels counted since the last of them. The order of sending and resetting therefore matters
 * throughout.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyTaskMaster
{
    public const string DailyTaskStartKey = "DailyTaskStartKey";
    public const string DailyTaskCompleteKey = "DailyTaskCompleteKey";
    private const string EventName = "Daily Task";
    private const int ChestTarget = 4;

    /// <summary>Reports a claim; the chest's, target 4, also reports the day's completion.</summary>
    public static void CollectTargetEvent(TaskType taskName, int Target, IEnumerable<RewardDataType>? rewards)
    {
        var record = Record();
        // A Coin task with target 50 gives "Coin_Target_50"; the chest gives "ChestBox_Target_4".
        record.Target = $"{taskName.ToString()}_Target_{Target}";
        record.AddRewards(rewards);
        // Sent before the completion, which zeroes the played-levels counter: the other way round,
        // the chest's claim would report 0 levels.
        ByteBrewEvents.GameEventsEvent(EventName, record.ToDictionary(PlayedLevels));
        if (Target == ChestTarget)
            CompleteEntry();
    }

    private static int PlayedLevels => MyDB.GetIntData(ByteBrewEventsHeader.PlayedLevelKey(EventName));

    /// <summary>The first opening of the panel on a day reports the day's start.</summary>
    private static void StartEntry()
    {
        if (IsToday(SPrefs.GetString(DailyTaskStartKey)))
            return;
        var record = Record();
        (record.Event_Start, record.Event_Start_Level) = (1, record.Level);
        // Passes 0 instead of the saved counter, which still holds the count from before this
        // start and is cleared below.
        ByteBrewEvents.GameEventsEvent(EventName, record.ToDictionary(0));
        // Written in the invariant culture because IsToday parses it so; a change of device
        // language must not make the saved date unreadable.
        SPrefs.SetString(DailyTaskStartKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        MyDB.SETDATA(ByteBrewEventsHeader.PlayedLevelKey(EventName), 0);
    }

    private static void CompleteEntry()
    {
        if (IsToday(SPrefs.GetString(DailyTaskCompleteKey)))
            return;
        var record = Record();
        (record.Event_Complete, record.Event_Complete_Level) = (1, record.Level);
        // The counter must be read here, before it is reset below.
        ByteBrewEvents.GameEventsEvent(EventName, record.ToDictionary(PlayedLevels));
        SPrefs.SetString(DailyTaskCompleteKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        MyDB.SETDATA(ByteBrewEventsHeader.PlayedLevelKey(EventName), 0);
    }

    private static ByteBrewGameEvents Record()
    {
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        return new()
        {
            Truck = AlwaysAliveScript.instance.CurrentTruckIndex,
            Level = level,
            SubLevel = subLevel,
        };
    }

    /// <summary>Whether a saved moment lies on today's date of the game clock; text that doesn't parse does not.</summary>
    private static bool IsToday(string moment) =>
        DateTime.TryParse(moment, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && date.Date == GameUtilities.Now.Date;
}
