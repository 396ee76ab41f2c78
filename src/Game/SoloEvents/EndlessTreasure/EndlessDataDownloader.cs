/*
 * Turns the rows of each side panel's sheet into that panel's cards in one shared record. The base
 * class drives the work, and the overrides tell it which panel a set of rows belongs to and how to
 * wrap, clear and build. Build reaches the panel's entry through Regroup, then fills its cards
 * through Keyed.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Endless Treasure's offer cards, per side panel.</summary>
public sealed class EndlessDataDownloader
    : GroupedDataDownloader<List<EndlessABTestingTypeClass>, EndlessTypeJsonModel, SidePanels, EndlessRewardJsonModel>
{
    /// <summary>
    /// Stripped from both ends of the type and pack names before they are matched to enum members.
    /// </summary>
    private static readonly char[] Padding = ['\n', ' '];

    protected override SidePanels GroupOf(EndlessTypeJsonModel rows) => rows.EndlessType;

    protected override List<EndlessRewardJsonModel> RowsOf(EndlessTypeJsonModel rows) => rows.list;

    protected override EndlessTypeJsonModel RowsOf(SidePanels group, List<EndlessRewardJsonModel> rows) =>
        new() { EndlessType = group, list = rows };

    protected override void ClearRecord(List<EndlessABTestingTypeClass> record) => record.Clear();

    protected override void Build(
        SidePanels group,
        List<EndlessRewardJsonModel> rows,
        List<EndlessABTestingTypeClass> record
    ) =>
        Regroup(
            record,
            panel => panel.EndlessType == group,
            () => new EndlessABTestingTypeClass { EndlessType = group },
            panel =>
            {
                // An entry already in the record may hold cards, which would otherwise stay beside
                // the new ones.
                panel.list.Clear();
                // OfferIndex is the key, so two rows numbered 3 give one card two rewards.
                Keyed(
                    rows,
                    panel.list,
                    row => (row.OfferIndex, Reward(row.RewardType, row.RewardAmount)),
                    card => card.offerIndex,
                    (row, index) =>
                        new SaleOfferDataByIndexClass
                        {
                            offerIndex = index,
                            offerType = Named<SaleOfferCardType>(row.OfferType.Trim(Padding)),
                            bundleName = Named<SaleOfferInAppBundleName>(row.BundleName.Trim(Padding)),
                        },
                    (card, reward) => card.giveRewards.Add(reward)
                );
            }
        );
}
