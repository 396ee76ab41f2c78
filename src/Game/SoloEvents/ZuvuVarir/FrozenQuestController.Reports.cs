/*
 * Sends the quest's start, completion and target reports through SoloEventReports, under one
 * shared header.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FrozenQuestController
{
    private const string Header = ByteBrewEventsHeader.LavaQuest;

    public static void StartEvent() =>
        SoloEventReports.SendStart(Header, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));

    /// <summary>
    /// Without a reward, null is passed on rather than a list holding null.
    /// </summary>
    public static void EventComplete(RewardDataType? rewardData) =>
        SoloEventReports.SendComplete(Header, rewards: rewardData is null ? null : [rewardData]);

    /// <summary>
    /// Ranks count from 0, so rank 0 is reported as Target_1.
    /// </summary>
    public static void CollectTargetEvent(int rank) => SoloEventReports.SendTarget(Header, $"Target_{rank + 1}");
}
