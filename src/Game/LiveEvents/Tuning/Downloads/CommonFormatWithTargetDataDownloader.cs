/*
 * Gathers reward rows into one step per rank, each with a target and its rewards. The target comes
 * from the rank's first row: rows of rank 1 with targets 50 and 80 make one step with target 50
 * and both rewards.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>Reward tables of steps with their targets.</summary>
public sealed class CommonFormatWithTargetDataDownloader
    : FlatDataDownloader<CommonEventReward_WithTarget_GoogleSheet, CommonRewardJsonModel_WithTarget>
{
    public override void Build(
        List<CommonRewardJsonModel_WithTarget> rows,
        CommonEventReward_WithTarget_GoogleSheet record
    )
    {
        record.list.Clear();
        Keyed(
            rows,
            record.list,
            row => (row.Rank, Reward(row.RewardType, row.RewardAmount)),
            entry => entry.Rank,
            (row, rank) => new EventRewardClass_WithTarget { Rank = rank, Target = row.Target },
            (entry, reward) => entry.rewardList.Add(reward)
        );
    }
}
