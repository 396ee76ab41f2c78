using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>Which list of a VIP offer a row's reward goes to.</summary>
public enum VIPType
{
    PurchaseRewards,
    DailyRewards,
}

/// <summary>The VIP offers.</summary>
public sealed class VIPOffer_GoogleSheet
{
    public List<VIPOfferRewardClass> list = [];
}

/// <summary>One VIP offer.</summary>
public sealed class VIPOfferRewardClass
{
    public VipOfferType offerType;
    public int unlockAtLevel;
    public int offerLastDays;
    public List<RewardDataType> onPurchaseRewards = [];
    public List<RewardDataType> dailyRewards = [];
}

/// <summary>A row of the VIP offers.</summary>
public sealed class VIPOfferRewardJsonModel
{
    public string offerType = "";
    public int unlockAtLevel;
    public int offerLastDays;
    public string VIPType = "";
    public string RewardType = "";
    public int RewardAmount;
}
