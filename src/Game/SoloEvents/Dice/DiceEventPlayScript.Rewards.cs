using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class DiceEventPlayScript
{
    /// <summary>
    /// What a board cell holds; 2 to 10 are the boosters a booster cell may hold. The shared kinds keep the numbers of
    /// <see cref="RewardType"/>; the board's own three have numbers of their own, which saved boards hold.
    /// </summary>
    public enum Reward
    {
        Coin = RewardType.Coin,
        Diamond = RewardType.Diamond,
        MagicBooster = RewardType.MagicBooster,
        InstaServe = RewardType.InstaServe,
        CandyBooster = RewardType.CandyBooster,
        InstaCook = RewardType.InstaCook,
        NoBurn = RewardType.NoBurn,
        TwoXCoin = RewardType.TwoXCoin,
        ExtraChanceCustomer = RewardType.ExtraChanceCustomer,
        ExtraChanceTime = RewardType.ExtraChanceTime,
        ExtraChanceThreeConstraint = RewardType.ExtraChanceThreeConstraint,
        InfiniteHeartTime = 11,
        Key = 22,
        GiftBox = 23,
    }

    /// <summary>The token's cell from which a gift box's timed booster lasts longer.</summary>
    private const int LongBoosterFromCell = 10;

    public static bool IsBooster(Reward reward) =>
        reward is >= Reward.MagicBooster and <= Reward.ExtraChanceThreeConstraint;

    /// <summary>What a newly drawn cell pays; the table's range for its kind, else a fixed default.</summary>
    public int GetRewardAmount(Reward reward) =>
        reward switch
        {
            Reward.Coin => Between(probablityData.GetProbReward(DiceEventProbType.CoinPlace), (10, 199)),
            Reward.Diamond => Between(probablityData.GetProbReward(DiceEventProbType.GemPlace), (1, 2)),
            _ when IsBooster(reward) => Between(
                probablityData.GetProbReward(DiceEventProbType.NormalBoosterPlace),
                (1, 1)
            ),
            Reward.Key => 1,
            Reward.InfiniteHeartTime => Dice.Range(5, 30),
            _ => 0,
        };

    /// <summary>The booster of a gift box; a timed one lasts longer once the token is past the board's first stretch.</summary>
    public RewardDataType GetRandomBoosterReward()
    {
        var minutes =
            playerCurrentIndex >= LongBoosterFromCell
                ? GameUtilities.GetRemoteConfigRewardAmount(RewardConfigType.RemoteConfigType1, 5)
                : 2;
        return Dice.Range(0, 6) switch
        {
            0 => new(CandyBooster, 1),
            1 => new(MagicBooster, 1),
            2 => new(InstaServe, 1),
            3 => new(NoBurnInfinite, minutes),
            4 => new(InstaCookInfinite, minutes),
            _ => new(AutoServeInfinite, minutes),
        };
    }

    /// <summary>A gift-box cell: two diamonds, a handful of coins and a booster.</summary>
    public List<RewardDataType> GiftBoxBundle() =>
        [new(Diamond, 2), new(Coin, Dice.Range(50, 101)), GetRandomBoosterReward()];

    /// <summary>The grand chest that the fourth key opens.</summary>
    public static List<RewardDataType> GrandChestBundle() =>
        [
            new(Diamond, 5),
            new(Coin, Dice.Range(100, 201)),
            new(TwoXCoin, 1),
            new(MagicBooster, 1),
            new(InstaServe, 1),
            new(NoBurn, 1),
            new(InstaCook, 1),
            new(AutoServeBooster, 1),
        ];

    public static RewardType ConverToRewardType(Reward reward) =>
        reward switch
        {
            >= Reward.Coin and <= Reward.ExtraChanceThreeConstraint => (RewardType)(int)reward,
            Reward.Key => RewardType.Key,
            _ => throw new NotImplementedException($"A board cell of {reward.ToString()} is granted in its own way."),
        };

    private static int Between(DiceEventRewardData? row, (int Least, int Most) fallback)
    {
        var (least, most) = row?._AmountRange is { } range ? (range.x, range.y) : fallback;
        return Dice.Range(least, Math.Max(least, most) + 1);
    }
}
