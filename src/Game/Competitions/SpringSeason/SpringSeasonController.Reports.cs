using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>The start, completion and target reports, the first two at most once a day.</summary>
public sealed partial class SpringSeasonController
{
    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.SpringSeason);

    public static void StartEvent(List<RewardDataType>? rewards)
    {
        if (IsToday(EventStartKey))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Start = 1,
            Event_Start_Level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
        };
        report.AddRewards(rewards);
        Send(report, 0);
        Stamp(EventStartKey);
    }

    public static void EventComplete()
    {
        if (IsToday(EventCompleteKey))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = AlwaysAliveScript.instance.GetCurrentLevel().level,
        };
        Send(report, MyDB.GetIntData(PlayedLevelKey));
        Stamp(EventCompleteKey);
    }

    public static void CollectTargetEvent(int rank, List<RewardDataType>? rewards)
    {
        var report = new ByteBrewGameEvents
        {
            Target = string.Format(CultureInfo.InvariantCulture, "Target_{0}", rank),
        };
        report.AddRewards(rewards);
        Send(report, MyDB.GetIntData(PlayedLevelKey));
    }

    private static void Send(ByteBrewGameEvents report, int playedLevels)
    {
        var context = AlwaysAliveScript.instance;
        (report.Truck, (report.Level, report.SubLevel)) = (context.CurrentTruckIndex, context.GetCurrentLevel());
        ByteBrewEvents.GameEventsEvent(ByteBrewEventsHeader.SpringSeason, report.ToDictionary(playedLevels));
    }

    /// <summary>Marks the report's day, and counts the levels played anew from here.</summary>
    private static void Stamp(string key)
    {
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        MyDB.SETDATA(PlayedLevelKey, 0);
    }

    private static bool IsToday(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
        && CheckEventActivateDeActivate.CheckIsCurrentDay(at.Ticks);
}
