using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Core;

public sealed partial class MyDB
{
    private const int CoinsAfterOverdraft = 1000;
    private const int DiamondsAfterOverdraft = 50;

    /// <summary>The most that a stock holds: grants beyond it are lost, and a cloud save that holds more is refused.</summary>
    public const int MostOfAStock = 1_000_000_000;

    /// <summary>The rewards whose amount is minutes.</summary>
    public static IReadOnlyList<RewardType> onlyTimers { get; } =
    [.. Enums.Values<RewardType>().Where(type => TimerKeyOf(type) is not null)];

    /// <summary>The player's stock, or 0 for a reward that is not kept as one.</summary>
    public static int GetRewardData(RewardType rewardType) => StockKeyOf(rewardType) is { } key ? GetIntData(key) : 0;

    /// <summary>Grants a positive amount or spends a negative one. Check the stock first: overdrawn coins or diamonds are reset, not refused.</summary>
    public static void SaveRewardData(RewardType rewardType, int amount)
    {
        if (TimerKeyOf(rewardType) is { } timer)
            AddInTimer(timer.ToString(), amount, runtimeNow: true);
        if (StockKeyOf(rewardType) is not { } key)
            return;
        var stock = int.CreateSaturating(Math.Min((long)GetIntData(key) + amount, MostOfAStock));
        if (stock < 0 && rewardType is RewardType.Coin or RewardType.Diamond)
        {
            SETDATA(key, rewardType == RewardType.Coin ? CoinsAfterOverdraft : DiamondsAfterOverdraft);
            SETDATA(key + DBKeys.OfflinePrefix, 0);
        }
        else
        {
            SETDATA(key, stock);
            OfflineDeductionForDB.DeductOffline(key, -amount);
        }
        UpdateCurrenyBalanceFields(rewardType, amount);
    }

    /// <summary>The key of a reward's stock, or null when it has none.</summary>
    public static string? StockKeyOf(RewardType rewardType) =>
        rewardType switch
        {
            RewardType.Coin => DBKeys.GameTotalCoins,
            RewardType.Diamond => DBKeys.GameTotalDiamonds,
            RewardType.MagicBooster => DBKeys.MagicBoosterStorage,
            RewardType.InstaServe => DBKeys.InstaServeBoosterStorage,
            RewardType.CandyBooster => DBKeys.CandyBoosterStorage,
            RewardType.InstaCook => DBKeys.InstaCookBoosterStorage,
            RewardType.NoBurn => DBKeys.NoBurnBoosterStorage,
            RewardType.TwoXCoin => DBKeys.TwoXBoosterStorage,
            RewardType.ExtraChanceCustomer => DBKeys.ChancesOutOfCustomer,
            RewardType.ExtraChanceTime => DBKeys.ChancesOutOfTime,
            RewardType.ExtraChanceThreeConstraint => DBKeys.ChancesSpecialConstraint,
            RewardType.AutoServeBooster => DBKeys.AutoServeBoosterStorage,
            _ => null,
        };

    /// <summary>The timer that a reward extends, or null when it is not a timed one.</summary>
    public static TimerKeys? TimerKeyOf(RewardType rewardType) =>
        rewardType switch
        {
            RewardType.InfiniteHeartTime => TimerKeys.UnlimitedPlayTimeTimer,
            RewardType.NoBurnInfinite => TimerKeys.NoburnTimer,
            RewardType.InstaCookInfinite => TimerKeys.InstaCookTimer,
            RewardType.TwoXCoinInfinite => TimerKeys.TwoXCoinTimer,
            RewardType.AutoServeInfinite => TimerKeys.AutoServeTimer,
            _ => null,
        };
}
