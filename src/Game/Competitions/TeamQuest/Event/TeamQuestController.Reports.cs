using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest's reports: its start once a week, its completion once a day, and each claim.</summary>
public sealed partial class TeamQuestController
{
    public const string EventStartKey = "TeamQuestStartKey";
    public const string EventCompleteKey = "TeamQuestCompleteKey";

    private const string Header = ByteBrewEventsHeader.TeamQuest;

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(Header);

    public static void StartEvent()
    {
        if (SoloEventReports.IsThisWeek(EventStartKey))
            return;
        SoloEventReports.SendStart(Header);
        SoloEventReports.Stamp(EventStartKey);
    }

    public static void CompletEvent()
    {
        if (SoloEventReports.IsSameDay(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    /// <summary>A chest claimed; <paramref name="Target"/> counts the chests from 1.</summary>
    public static void CollectTargetEvent(int Target, List<RewardDataType> rewards) =>
        SoloEventReports.SendTarget(Header, $"TargetChest_{Target}", rewards);

    /// <summary>A quest claimed; <paramref name="Target"/> counts the quests from 1.</summary>
    public static void SingleCollectTargetEvent(int Target, RewardDataType rewards) =>
        SoloEventReports.SendTarget(Header, $"TargetQuest_{Target}", [rewards]);
}
