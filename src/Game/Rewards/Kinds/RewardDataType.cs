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
        IsInifiniteType()
            ? Durations.Minutes(GameUtilities.GetRemoteConfigRewardAmount(remoteConfigType, Amount))
            : Numbers.Count(Amount);

    /// <summary>An amount as a label shows it: minutes for unlimited boosters and lives, a count for the rest.</summary>
    public static string AmountString(RewardType rewardType, int amount) =>
        IsInifiniteType(rewardType) || rewardType == RewardType.InfiniteHeartTime
            ? Durations.Minutes(amount)
            : Numbers.Count(amount);
}
