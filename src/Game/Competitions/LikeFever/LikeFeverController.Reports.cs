using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

public sealed partial class LikeFeverController
{
    private static string ReportName => ByteBrewEventsHeader.LikeFever;

    /// <summary>The start report, when the start reward is paid: once a day at most.</summary>
    public static void StartEvent(List<RewardDataType>? rewards)
    {
        if (SoloEventReports.IsToday(EventStartKey))
            return;
        SoloEventReports.SendStart(ReportName, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked), rewards);
        SoloEventReports.Stamp(EventStartKey);
    }

    /// <summary>The completion report, when a finished group is handled: once a week at most.</summary>
    public static void EventComplete()
    {
        if (SoloEventReports.IsThisWeek(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(ReportName);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    /// <summary>The place reached, with what it paid.</summary>
    public static void CollectTargetEvent(int rank, List<RewardDataType>? rewards) =>
        SoloEventReports.SendTarget(ReportName, $"Target_{rank}", rewards);
}
