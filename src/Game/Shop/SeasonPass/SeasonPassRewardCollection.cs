using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>What a collect-all granted, one record for each reward type, for the season summary to show.</summary>
public sealed class SeasonPassRewardCollection
{
    public List<RewardDataType> rewards = [];
    public bool canShowWatchAd;

    public void AddRewards(RewardDataType reward)
    {
        if (rewards.Find(held => held.rewardType == reward.rewardType) is { } same)
            same.Amount += reward.Amount;
        else
            rewards.Add(new(reward.rewardType, reward.Amount));
    }

    public void AddRewards(IEnumerable<RewardDataType> list)
    {
        foreach (var reward in list)
            AddRewards(reward);
    }
}
