/*
 * Sends the achievement cycle's start, its end and its collected targets to analytics, all through
 * Send. Two stored keys act as a latch: reporting a start deletes the complete key and reporting
 * an end deletes the start key, so each report arms the other and repeats are dropped. LoadDict
 * triggers the start and Initlized the end.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

public sealed partial class AchievementPopupController
{
    public const string EventStartKey = "AchivementRushStartKey";
    public const string EventCompleteKey = "AchivementCompleteKey";
    private const string EventName = "Achivement";

    public static bool IsStartEntryAlreadyAdded() => SPrefs.HasKey(EventStartKey);

    public static bool IsCompleteEntryAlreadyAdded() => SPrefs.HasKey(EventCompleteKey);

    /// <summary>Reports the start of a cycle, once.</summary>
    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        SPrefs.DeleteKey(EventCompleteKey);
        Send(record => (record.Event_Start, record.Event_Start_Level) = (1, record.Level));
        SPrefs.SetString(EventStartKey, Stamp());
    }

    /// <summary>Reports the end of a cycle, once.</summary>
    public static void CompletEvent()
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        SPrefs.DeleteKey(EventStartKey);
        Send(record => (record.Event_Complete, record.Event_Complete_Level) = (1, record.Level));
        SPrefs.SetString(EventCompleteKey, Stamp());
    }

    public static void CollectTargetEvent(int AchievementType, int Target, RewardDataType? rewards) =>
        Send(record =>
        {
            // The kind goes out as its number: kind 4 with target 50 gives "Target_4_50".
            record.Target = $"Target_{AchievementType}_{Target}";
            if (rewards is not null)
                record.AddRewards(rewards);
        });

    private static void Send(Action<ByteBrewGameEvents> fill)
    {
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        var record = new ByteBrewGameEvents
        {
            Truck = AlwaysAliveScript.instance.CurrentTruckIndex,
            Level = level,
            SubLevel = subLevel,
        };
        // Runs after the level is set, because the start and end callbacks copy record.Level into
        // their own fields.
        fill(record);
        ByteBrewEvents.GameEventsEvent(EventName, record.ToDictionary(0));
    }

    /// <summary>
    /// The invariant culture keeps "/" and ":" literal; another culture may substitute its own
    /// separators.
    /// </summary>
    private static string Stamp() =>
        GameUtilities.Now.ToString(AchievementStaticClass.DateFormat, CultureInfo.InvariantCulture);
}
