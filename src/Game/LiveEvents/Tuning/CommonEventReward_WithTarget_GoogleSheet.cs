using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.LiveEvents;

/// <summary>A reward table of steps with their targets.</summary>
public sealed class CommonEventReward_WithTarget_GoogleSheet
{
    public List<EventRewardClass_WithTarget> list = [];
}

/// <summary>One step: the progress it needs and its rewards.</summary>
public sealed class EventRewardClass_WithTarget
{
    public int Rank;
    public int Target;
    public List<RewardDataType> rewardList = [];
}

/// <summary>A row of a reward table with targets.</summary>
public sealed class CommonRewardJsonModel_WithTarget
{
    public int Rank;
    public int Target;
    public string RewardType = "";
    public int RewardAmount;
}
