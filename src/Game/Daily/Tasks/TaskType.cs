using Brisketvale.Game.Core;

namespace Brisketvale.Game.Daily;

/// <summary>What a daily task counts. <see cref="ChestBox"/> only names the chest in analytics.</summary>
public enum TaskType
{
    CandyBooster = 0,
    Coin = 1,
    ComboCoin = 2,
    Diamond = 3,
    Dish = 4,
    Like = 5,
    CustomerServe = 6,
    Tips = 7,
    KitchenUpgrade = 8,
    AnyBooster = 9,
    KeyCollect = 10,
    TwoX = 11,
    WatchAd = 12,
    ChestBox = 13,
}

/// <summary>The save key under which each kind of task counts; it exists only while a row of that task runs.</summary>
public static class TaskKeys
{
    public const string Completed = "Completed";
    public const string Claimed = "Claimed";

    public static readonly IReadOnlyDictionary<TaskType, string> ProgressKeys = new Dictionary<TaskType, string>
    {
        [TaskType.CandyBooster] = DBKeys.DailyTaskKeyCandyBooster,
        [TaskType.Coin] = DBKeys.DailyTaskKeyCoin,
        [TaskType.ComboCoin] = DBKeys.DailyTaskKeyComboCoins,
        [TaskType.Diamond] = DBKeys.DailyTaskKeyDiamond,
        [TaskType.Dish] = DBKeys.DailyTaskKeyDish,
        [TaskType.Like] = DBKeys.DailyTaskKeyLike,
        [TaskType.CustomerServe] = DBKeys.DailyTaskKeyCustomerServe,
        [TaskType.Tips] = DBKeys.DailyTaskKeyTips,
        [TaskType.KitchenUpgrade] = DBKeys.DailyTaskKeyKitchenUpgrade,
        [TaskType.AnyBooster] = DBKeys.DailyTaskKeyAnyBooster,
        [TaskType.KeyCollect] = DBKeys.DailyTaskKeyKeysCollect,
        [TaskType.TwoX] = DBKeys.DailyTaskKeyTwoXCoin,
        [TaskType.WatchAd] = DBKeys.DailyTaskKeyWatchAD1,
    };
}
