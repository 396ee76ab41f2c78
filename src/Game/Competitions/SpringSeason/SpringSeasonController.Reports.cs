using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The start, completion and target reports, the first two at most once a day.</summary>
public sealed partial class SpringSeasonController
{
    private const string Header = ByteBrewEventsHeader.SpringSeason;

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(Header);

    /// <summary>The start, with what the first place wins; the levels played count from here.</summary>
    public static void StartEvent(List<RewardDataType>? rewards)
    {
        if (SoloEventReports.IsToday(EventStartKey))
            return;
        SoloEventReports.SendStart(Header, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked), rewards);
        SoloEventReports.Stamp(EventStartKey);
    }

    public static void EventComplete()
    {
        if (SoloEventReports.IsToday(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    public static void CollectTargetEvent(int rank, List<RewardDataType>? rewards) =>
        SoloEventReports.SendTarget(Header, $"Target_{rank}", rewards);
}
