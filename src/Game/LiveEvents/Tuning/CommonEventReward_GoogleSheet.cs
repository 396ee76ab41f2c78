using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.LiveEvents;

/// <summary>A reward table by rank.</summary>
public sealed class CommonEventReward_GoogleSheet
{
    public List<EventRewardClass> list = [];
}

/// <summary>The rewards of one rank.</summary>
public sealed class EventRewardClass
{
    public int Rank;
    public List<RewardDataType> rewardList = [];
}

/// <summary>A row of a ranked reward table.</summary>
public sealed class CommonRewardJsonModel
{
    public int Rank;
    public string RewardType = "";
    public int RewardAmount;
}
