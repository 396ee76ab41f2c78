using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

/// <summary>Which daily-task reward a row is.</summary>
public enum DailyTaskRewardType
{
    ChestReward,
    SingleTaskReward,
    WatchAdRewardComplete,
}

/// <summary>The daily tasks' rewards.</summary>
public sealed class DailyTask_GoogleSheet
{
    public List<DailyTaskRewardClass> list = [];
}

/// <summary>The rewards of one kind of daily-task reward.</summary>
public sealed class DailyTaskRewardClass
{
    public DailyTaskRewardType type;
    public List<RewardDataType> rewardList = [];
}

/// <summary>A row of the daily-task rewards.</summary>
public sealed class DailyTaskRewardJsonModel
{
    public string DailyTaskRewardType = "";
    public string RewardType = "";
    public int RewardAmount;
}
