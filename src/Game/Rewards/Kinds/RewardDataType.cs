using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>One reward: what is given, and how many of it or for how many minutes.</summary>
public sealed class RewardDataType(
    RewardType rewardType,
    int amount,
    RewardConfigType configType = RewardConfigType.Default
)
{
    public RewardType rewardType = rewardType;
    public int Amount = amount;
    public RewardConfigType remoteConfigType = configType;

    [Newtonsoft.Json.JsonIgnore]
    public int _Amount
    {
        get => Amount;
        set => Amount = value;
    }

    /// <summary>True for minutes of an unlimited booster, but not for minutes of unlimited lives.</summary>
    public static bool IsInifiniteType(RewardType rewardType) =>
        rewardType is >= RewardType.NoBurnInfinite and <= RewardType.AutoServeInfinite;

    /// <inheritdoc cref="IsInifiniteType(RewardType)"/>
    public bool IsInifiniteType() => IsInifiniteType(rewardType);

    public bool IsRemoteAcces() => remoteConfigType != RewardConfigType.Default;

    public string GetAmountString() => AmountString(rewardType, Amount);

    public string GetAmountStringShort() =>
        AmountString(
            rewardType,
            IsInifiniteType() ? GameUtilities.GetRemoteConfigRewardAmount(remoteConfigType, Amount) : Amount
        );

    /// <summary>True for a reward whose amount is minutes: an unlimited booster's, or unlimited lives'.</summary>
    public static bool IsTimed(RewardType rewardType) =>
        IsInifiniteType(rewardType) || rewardType == RewardType.InfiniteHeartTime;

    /// <summary>An amount as a label shows it: minutes for unlimited boosters and lives, a count for the rest.</summary>
    public static string AmountString(RewardType rewardType, int amount) =>
        IsTimed(rewardType) ? Durations.Minutes(amount) : Numbers.Count(amount);

    /// <summary>
    /// An amount as a good's tile in the store writes it: a count as so many of it ("x3"), and a time as a time, as
    /// <see cref="AmountString"/> writes it.
    /// </summary>
    public static string GoodAmountString(RewardType rewardType, int amount) =>
        IsTimed(rewardType) ? AmountString(rewardType, amount) : $"x{AmountString(rewardType, amount)}";
}
