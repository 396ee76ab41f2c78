/*
 * Describes one good in a pack and translates between the shop's own item types and the game's
 * reward types. The translation rests on a single array indexed by the enum's value, and ShowOn
 * passes the amount to the matching setter of the purchase effect.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>The goods a pack card can hold.</summary>
public enum ItemType
{
    /// <summary>
    /// The order must match the Rewards array, since the numeric value is the index into it. A new
    /// member needs its reward at the same position there and a case in ShowOn.
    /// </summary>
    Diamond,
    Coin,
    ExtraCustomer,
    ExtraTime,
    ExtraChance,
    Magic,
    InstaServe,
    InstaCook,
    NoBurn,
    TwoXCoin,
    AutoServe,
}

/// <summary>One good of a pack, and how many.</summary>
public sealed record PackageItem(ItemType itemType, int amount)
{
    private static readonly RewardType[] Rewards =
    [
        RewardType.Diamond,
        RewardType.Coin,
        RewardType.ExtraChanceCustomer,
        RewardType.ExtraChanceTime,
        RewardType.ExtraChanceThreeConstraint,
        RewardType.MagicBooster,
        RewardType.InstaServe,
        RewardType.InstaCook,
        RewardType.NoBurn,
        RewardType.TwoXCoin,
        RewardType.AutoServeBooster,
    ];

    public RewardType GetRewardType() => GetRewardType(itemType);

    /// <summary>
    /// Callers may cast any number to ItemType, so the range is checked: 5 gives MagicBooster,
    /// while 11 falls back to Coin.
    /// </summary>
    public static RewardType GetRewardType(ItemType type) =>
        (int)type >= 0 && (int)type < Rewards.Length ? Rewards[(int)type] : RewardType.Coin;

    /// <summary>
    /// The reverse lookup: NoBurn is found at index 8 and becomes ItemType.NoBurn. A reward missing
    /// from the array also becomes Coin, so the result alone does not tell the two cases apart.
    /// </summary>
    public static ItemType GetRewardType(RewardType reward) =>
        Array.IndexOf(Rewards, reward) is var index and >= 0 ? (ItemType)index : ItemType.Coin;

    /// <summary>Records this good on the effect that shows a purchase; false for a good it cannot show.</summary>
    public bool ShowOn(OfferPurchaseEffect effect)
    {
        Action<int>? setter = itemType switch
        {
            ItemType.Diamond => effect.SetDiamonds,
            ItemType.Coin => effect.SetCoins,
            ItemType.ExtraCustomer => effect.SetCustomerConstraint,
            ItemType.ExtraTime => effect.SetTimeConstraint,
            ItemType.ExtraChance => effect.SetChanceConstraint,
            ItemType.Magic => effect.SetMagic,
            ItemType.InstaServe => effect.SetInstaServe,
            ItemType.InstaCook => effect.SetInstaCook,
            ItemType.NoBurn => effect.SetNoBurn,
            ItemType.TwoXCoin => effect.SetTwoXcoin,
            ItemType.AutoServe => effect.SetAutoServe,
            _ => null,
        };
        // Without a setter nothing is recorded, and the false result makes OnPackPurchase skip
        // granting that good.
        setter?.Invoke(amount);
        return setter is not null;
    }
}
