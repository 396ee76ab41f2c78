using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>One VIP offer: how long it runs, what it pays at purchase and what it pays each day.</summary>
public sealed class VIPOfferData
{
    public const string File = "shop/vip-offers.csv";

    public VipOfferType offerType;
    public int unlockAtLevel;
    public int offerLastDays;
    public List<RewardDataType> onPurchaseRewards = [];
    public List<RewardDataType> dailyRewards = [];

    /// <summary>The purchase rewards that apply: a tuning row's for this offer, else the table's.</summary>
    public List<RewardDataType> _onPurchaseRewards => Tuned()?.onPurchaseRewards ?? onPurchaseRewards;

    /// <summary>The daily rewards that apply: a tuning row's for this offer, else the table's.</summary>
    public List<RewardDataType> _dailyRewards => Tuned()?.dailyRewards ?? dailyRewards;

    /// <summary>The three offers, in the order of the popup's side buttons.</summary>
    public static List<VIPOfferData> Load(IEnumerable<ContentRow> rows) =>
        [
            .. rows.Select(row => new VIPOfferData
            {
                offerType = row.Choice<VipOfferType>("Offer"),
                unlockAtLevel = row.Int("UnlockAtLevel"),
                offerLastDays = row.Int("Days"),
                onPurchaseRewards = [.. ShopTables.Goods(row, "Purchase")],
                dailyRewards = [.. ShopTables.Goods(row, "Daily")],
            }),
        ];

    private VIPOfferRewardClass? Tuned() =>
        VIPOfferNewPopupController.instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } rows }
            ? rows.list.FirstOrDefault(row => row.offerType == offerType)
            : null;
}
