/*
 * Turns each row into one reward, keeping row order and duplicates. A reward name that fails to
 * parse stops the build, leaving the rewards before it.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>Plain reward lists of single panels.</summary>
public sealed class CommonFormatEventsWithoutRankDataDownloader
    : FlatDataDownloader<EventRewardClassWithOutRank, RewardJsonModelWithOutRank>
{
    public override void Build(List<RewardJsonModelWithOutRank> rows, EventRewardClassWithOutRank record)
    {
        record.rewardList.Clear();
        foreach (var row in rows)
            record.rewardList.Add(Reward(row.RewardType, row.RewardAmount));
    }
}
