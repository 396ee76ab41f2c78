using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One position of an Endless Treasure chain, or one Zuvi Zuda chest: its index, how it is paid for, the pack of a
/// bought card and its rewards. The reads take the side panel that shows the card, and let the event's tuning rows
/// stand in for the built-in values.
/// </summary>
public sealed class SaleOfferDataByIndex : RewardDataScriptable
{
    public int offerIndex { get; init; }
    public SaleOfferCardType offerType { get; init; } = SaleOfferCardType.free;
    public SaleOfferInAppBundleName bundleName { get; init; } = SaleOfferInAppBundleName.NoBundle;

    public SaleOfferCardType _offerType(SidePanels panel) => Tuned(panel)?.offerType ?? offerType;

    public SaleOfferInAppBundleName _bundleName(SidePanels panel) => Tuned(panel)?.bundleName ?? bundleName;

    public List<RewardDataType> _giveRewards(SidePanels panel) => Tuned(panel)?.giveRewards ?? giveRewards;

    // The first group of the panel, and in it the first row of this index; none leaves the built-in values.
    private SaleOfferDataByIndexClass? Tuned(SidePanels panel)
    {
        try
        {
            return EndlessTreasureController.instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } groups }
                ? groups.Find(group => group.EndlessType == panel)?.list.Find(row => row.offerIndex == offerIndex)
                : null;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
            return null;
        }
    }
}
