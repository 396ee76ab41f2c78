using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The start, target and completion reports of a solo event or a competition. Each is stamped with the game clock under a key of its
/// own, so that it is sent at most once a day or a week; a stamp that cannot be read counts as none.
/// </summary>
public static class SoloEventReports
{
    public static void Send(string eventName, ByteBrewGameEvents report, int playedLevels)
    {
        var context = AlwaysAliveScript.instance;
        (report.Truck, (report.Level, report.SubLevel)) = (context.CurrentTruckIndex, context.GetCurrentLevel());
        ByteBrewEvents.GameEventsEvent(eventName, report.ToDictionary(playedLevels));
    }

    /// <summary>A run begins, at the current level; the levels played count from here.</summary>
    public static void SendStart(string eventName) => SendStart(eventName, CurrentLevel);

    /// <summary>
    /// A run begins, reported at <paramref name="startLevel"/> with what it paid on starting; the levels played count
    /// from here.
    /// </summary>
    public static void SendStart(string eventName, int startLevel, IEnumerable<RewardDataType>? rewards = null)
    {
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = startLevel };
        report.AddRewards(rewards);
        Send(eventName, report, 0);
        ResetPlayedLevels(eventName);
    }

    /// <summary>
    /// A run ends, with the levels played in it; <paramref name="target"/>, when given, names what ended, and
    /// <paramref name="rewards"/> what it paid.
    /// </summary>
    public static void SendComplete(string eventName, string target = "", IEnumerable<RewardDataType>? rewards = null)
    {
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = CurrentLevel,
            Target = target,
        };
        report.AddRewards(rewards);
        Send(eventName, report, PlayedLevels(eventName));
        ResetPlayedLevels(eventName);
    }

    /// <summary>A target reached, with what it paid and the levels played so far.</summary>
    public static void SendTarget(string eventName, string target, IEnumerable<RewardDataType>? rewards = null)
    {
        var report = new ByteBrewGameEvents { Target = target };
        report.AddRewards(rewards);
        Send(eventName, report, PlayedLevels(eventName));
    }

    public static int PlayedLevels(string eventName) => MyDB.GetIntData(ByteBrewEventsHeader.PlayedLevelKey(eventName));

    public static void ResetPlayedLevels(string eventName) =>
        MyDB.SETDATA(ByteBrewEventsHeader.PlayedLevelKey(eventName), 0);

    public static void Stamp(string key) =>
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stamp lies on the same day of the year as today; the year is not compared.</summary>
    public static bool IsSameDay(string key) => Stamped(key) is { } at && at.DayOfYear == GameUtilities.Now.DayOfYear;

    /// <summary>The stamp lies on today's calendar day.</summary>
    public static bool IsToday(string key) =>
        Stamped(key) is { } at && CheckEventActivateDeActivate.CheckIsCurrentDay(at.Ticks);

    public static bool IsThisWeek(string key) =>
        Stamped(key) is { } at && CheckEventActivateDeActivate.CheckIsCurrentWeek(at.Ticks);

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;

    private static DateTime? Stamped(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at
            : null;
}
