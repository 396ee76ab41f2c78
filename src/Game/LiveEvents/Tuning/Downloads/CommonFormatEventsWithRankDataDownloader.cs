/*
 * Gathers reward rows into one entry per rank, in the order the ranks first appear: rows of rank
 * 1, 2, 1 give two entries, the first with two rewards.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>Reward tables by rank, of the competitions and the mystery box.</summary>
public class CommonFormatEventsWithRankDataDownloader
    : FlatDataDownloader<CommonEventReward_GoogleSheet, CommonRewardJsonModel>
{
    public override void Build(List<CommonRewardJsonModel> rows, CommonEventReward_GoogleSheet record)
    {
        // Without this, a rebuild would add its rewards to the earlier entries.
        record.list.Clear();
        Keyed(
            rows,
            record.list,
            row => (row.Rank, Reward(row.RewardType, row.RewardAmount)),
            entry => entry.Rank,
            (_, rank) => new EventRewardClass { Rank = rank },
            (entry, reward) => entry.rewardList.Add(reward)
        );
    }
}
