/*
 * Groups flat sheet rows by offer type into tuned VIP offers, each row adding a single reward to
 * its offer's purchase or daily list.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Shop;

/// <summary>The VIP offers, from the rows of every sheet so far; a row's reward goes to the list it names.</summary>
public sealed class VIPOfferDataDownloader : FlatDataDownloader<VIPOffer_GoogleSheet, VIPOfferRewardJsonModel>
{
    protected override bool AddsToEarlierRows => true;

    public override void Build(List<VIPOfferRewardJsonModel> rows, VIPOffer_GoogleSheet record)
    {
        // The rows of earlier sheets come in again with the new ones, so the list starts empty;
        // otherwise their rewards would be added twice. Any type other than PurchaseRewards counts
        // as a daily reward.
        record.list.Clear();
        Keyed(
            rows,
            record.list,
            row =>
                (
                    Named<VipOfferType>(row.offerType),
                    (Named<VIPType>(row.VIPType), Reward(row.RewardType, row.RewardAmount))
                ),
            entry => entry.offerType,
            (row, type) =>
                new VIPOfferRewardClass
                {
                    offerType = type,
                    unlockAtLevel = row.unlockAtLevel,
                    offerLastDays = row.offerLastDays,
                },
            (entry, item) =>
                (item.Item1 == VIPType.PurchaseRewards ? entry.onPurchaseRewards : entry.dailyRewards).Add(item.Item2)
        );
    }
}
