using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

public sealed partial class LikeFeverController
{
    private static string ReportName => ByteBrewEventsHeader.LikeFever;

    /// <summary>The start report, when the start reward is paid: once a day at most.</summary>
    public static void StartEvent(List<RewardDataType>? rewards)
    {
        if (Stamped(EventStartKey) is { } at && CheckEventActivateDeActivate.CheckIsCurrentDay(at.Ticks))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Start = 1,
            Event_Start_Level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
        };
        if (rewards is not null)
            report.AddRewards(rewards);
        SoloEventReports.Send(ReportName, report, 0);
        Marked(EventStartKey);
    }

    /// <summary>The completion report, when a finished group is handled: once a week at most.</summary>
    public static void EventComplete()
    {
        if (Stamped(EventCompleteKey) is { } at && CheckEventActivateDeActivate.CheckIsCurrentWeek(at.Ticks))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = AlwaysAliveScript.instance.GetCurrentLevel().level,
        };
        SoloEventReports.Send(ReportName, report, SoloEventReports.PlayedLevels(ReportName));
        Marked(EventCompleteKey);
    }

    /// <summary>The place reached, with what it paid.</summary>
    public static void CollectTargetEvent(int rank, List<RewardDataType>? rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{rank}" };
        if (rewards is not null)
            report.AddRewards(rewards);
        SoloEventReports.Send(ReportName, report, SoloEventReports.PlayedLevels(ReportName));
    }

    private static void Marked(string key)
    {
        SoloEventReports.Stamp(key);
        SoloEventReports.ResetPlayedLevels(ReportName);
    }

    private static DateTime? Stamped(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at
            : null;
}
