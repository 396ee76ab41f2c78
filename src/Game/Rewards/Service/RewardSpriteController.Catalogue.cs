/*
 * Gives static facts about reward types: groups of types that share a use, and the picture, name,
 * description and unlock level of each. The lookups hold no data themselves but pass the type on
 * to RewardSpritesData. Random rolls draw from its rows and from the coin and booster lists here.
 */
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Game.Rewards;

public sealed partial class RewardSpriteController
{
    public static IReadOnlyList<RewardType> CoinsAndDiamonds { get; } = [Coin, Diamond];

    /// <summary>
    /// A booster place in a roll draws from this list, so a type added here can turn up in random
    /// boxes, with an amount of 1.
    /// </summary>
    public static IReadOnlyList<RewardType> Boosters { get; } =
    [
        MagicBooster,
        CandyBooster,
        InstaServe,
        InstaCook,
        ExtraChanceTime,
        ExtraChanceThreeConstraint,
        ExtraChanceCustomer,
        NoBurn,
        AutoServeBooster,
        TwoXCoin,
    ];

    public static IReadOnlyList<RewardType> InfiniteBoosters { get; } =
    [InstaCookInfinite, NoBurnInfinite, TwoXCoinInfinite, AutoServeInfinite];

    public static Picture? GetRewardSprite(RewardType type) => RewardSpritesData.GetSpriteFromRewardType(type);

    public static string GetRewardName(RewardType type) => RewardSpritesData.GetRewardName(type);

    public static string GetRewardDescription(RewardType type) => RewardSpritesData.GetRewardDescription(type);

    public static bool IsBoosterUnlocked(RewardType type) => RewardSpritesData.IsBoosterUnlocked(type);

    public static int GetBoosterUnlockedAt(RewardType type) => RewardSpritesData.BoosterUnlockLevel(type);

    /// <summary>Every pass is climbed with the same stars.</summary>
    public static RewardType GetSeasonPassRewardType(string passID) => CookPassStar;

    /// <summary>One row of the catalogue.</summary>
    public sealed record GivenRewardNew(
        RewardType rewardType,
        giftType GiftType,
        string PictureName,
        string Name,
        string Description,
        int UnlockedAtLevel
    )
    {
        /// <summary>
        /// Looked up at each read; the row itself keeps only the name.
        /// </summary>
        public Picture RewardImage => Art.Get(PictureName);
    }

    /// <summary>A reward without a remote variant.</summary>
    public sealed record RewardPair(RewardType rewardType, int Amount);
}
