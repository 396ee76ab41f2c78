using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

public sealed partial class RandomGiftGenerator
{
    /// <summary>What each kind of gift pays when no reward list says otherwise, in the order of the icons.</summary>
    private static readonly OrderedDictionary<GiftType, RewardDataType> FixedGifts = new()
    {
        [GiftType.MagicBooster] = new(RewardType.MagicBooster, 2),
        [GiftType.InstaServeBooster] = new(RewardType.InstaServe, 2),
        [GiftType.NoBurn] = new(RewardType.NoBurn, 2),
        [GiftType.TwoX] = new(RewardType.TwoXCoin, 2),
        [GiftType.InstaCook] = new(RewardType.InstaCook, 2),
        [GiftType.Diamonds] = new(RewardType.Diamond, 10),
        [GiftType.Coins] = new(RewardType.Coin, 500),
        [GiftType.CandyBooster] = new(RewardType.CandyBooster, 2),
        [GiftType.Timer] = new(RewardType.InfiniteHeartTime, 15),
        [GiftType.AutoServe] = new(RewardType.AutoServeBooster, 2),
    };

    private static readonly GiftType[] DailyTaskGifts =
    [
        GiftType.MagicBooster,
        GiftType.InstaServeBooster,
        GiftType.CandyBooster,
        GiftType.NoBurn,
        GiftType.InstaCook,
        GiftType.TwoX,
        GiftType.AutoServe,
    ];

    public enum GiftType
    {
        Default,
        MagicBooster,
        InstaServeBooster,
        NoBurn,
        TwoX,
        InstaCook,
        Diamonds,
        Coins,
        CandyBooster,
        Timer,
        AutoServe,
    }

    /// <summary>Fixed amounts that are saved at the claim, or a reward list that is saved as it flies.</summary>
    public enum PanelType
    {
        DailyReward,
        NewTruckUnlock,
    }

    public bool CheckHasCoinsDiamonds => truckGifts.Any(gift => gift is GiftType.Diamonds or GiftType.Coins);
    public bool CheckHasBooster => truckGifts.Any(gift => gift is >= GiftType.MagicBooster and <= GiftType.InstaCook);
    public bool CheckHasInfiniteHeart => truckGifts.Contains(GiftType.Timer);

    /// <summary>A reward without an icon of its own is shown as coins.</summary>
    public static GiftType GetGiftTypeFromRewardType(RewardType type) =>
        FixedGifts.Keys.FirstOrDefault(kind => FixedGifts[kind].rewardType == type, GiftType.Coins);
}
