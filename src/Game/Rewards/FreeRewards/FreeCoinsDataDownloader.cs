using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Rewards;

/// <summary>One step of free coins, from the rows of every sheet so far; the last row's rank and target hold.</summary>
public sealed class FreeCoinsDataDownloader
    : FlatDataDownloader<EventRewardClass_WithTarget, CommonRewardJsonModel_WithTarget>
{
    protected override bool AddsToEarlierRows => true;

    public override void Build(List<CommonRewardJsonModel_WithTarget> rows, EventRewardClass_WithTarget record)
    {
        record.rewardList.Clear();
        foreach (var row in rows)
        {
            var reward = Reward(row.RewardType, row.RewardAmount);
            (record.Rank, record.Target) = (row.Rank, row.Target);
            record.rewardList.Add(reward);
        }
    }
}
