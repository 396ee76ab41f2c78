using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.LiveEvents;

/// <summary>A tuning record that is just a list of rewards.</summary>
public sealed class EventRewardClassWithOutRank
{
    public List<RewardDataType> rewardList = [];
}

/// <summary>A row of a plain reward list.</summary>
public sealed class RewardJsonModelWithOutRank
{
    public string RewardType = "";
    public int RewardAmount;
}
