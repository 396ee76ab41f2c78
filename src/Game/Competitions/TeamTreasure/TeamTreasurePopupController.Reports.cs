using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

// The reports: the start and the completion at most once a week, each box claimed, and the rank reward. Each carries
// the levels played since the last start or completion.
public sealed partial class TeamTreasurePopupController
{
    private const string Header = ByteBrewEventsHeader.TeamTreasure;

    public static void StartEvent()
    {
        if (SoloEventReports.IsThisWeek(EventStartKey))
            return;
        Send(
            new ByteBrewGameEvents
            {
                Event_Start = 1,
                Event_Start_Level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
            }
        );
        SoloEventReports.ResetPlayedLevels(Header);
        SoloEventReports.Stamp(EventStartKey);
    }

    public static void EventComplete()
    {
        if (SoloEventReports.IsThisWeek(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    /// <param name="rank">The box's number, from 1; 4 tells that a box was left unreached.</param>
    public static void CollectTargetEvent(int rank, int members, List<RewardDataType>? rewards)
    {
        var report = new ByteBrewGameEvents
        {
            Target = rank < 4 ? $"Target_CHEST_{rank}" : $"Target_{rank}",
            ParticipatedMembers = members,
        };
        report.AddRewards(rewards);
        Send(report);
    }

    public static void EventCompleteUserRank(int UserRank, RewardDataType? rewards) =>
        SoloEventReports.SendTarget(Header, $"Target_URANK_{UserRank + 1}", rewards is null ? null : [rewards]);

    private static void Send(ByteBrewGameEvents report) =>
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
}
