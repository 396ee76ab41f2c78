/*
 * Rebuilds the reward record from sheet rows, gathering the rewards under their daily-task reward
 * type.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Daily;

/// <summary>The daily tasks' rewards, from the rows of every sheet so far.</summary>
public sealed class DailyTaskDataDownloader : FlatDataDownloader<DailyTask_GoogleSheet, DailyTaskRewardJsonModel>
{
    protected override bool AddsToEarlierRows => true;

    public override void Build(List<DailyTaskRewardJsonModel> rows, DailyTask_GoogleSheet record)
    {
        // The rows passed in include those of earlier sheets, so a record that kept its old
        // entries would hold the earlier rewards twice.
        record.list.Clear();
        Keyed(
            rows,
            record.list,
            row => (Named<DailyTaskRewardType>(row.DailyTaskRewardType), Reward(row.RewardType, row.RewardAmount)),
            entry => entry.type,
            (_, type) => new DailyTaskRewardClass { type = type },
            (entry, reward) => entry.rewardList.Add(reward)
        );
    }
}
