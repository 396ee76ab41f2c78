/*
 * Reports Endless Treasure's start, completion and taken cards through SoloEventReports. Start and
 * completion each check their own saved stamp first and set it after sending, so a repeat on the
 * same day sends nothing. Card reports have no such check.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class EndlessTreasureController
{
    public const string EventStartKey = "EndlessStartKey";
    public const string EventCompleteKey = "EndlessCompleteKey";

    private const string Header = ByteBrewEventsHeader.EndlessTreasure;

    public static void StartEvent()
    {
        if (SoloEventReports.IsSameDay(EventStartKey))
            return;
        SoloEventReports.SendStart(Header);
        SoloEventReports.Stamp(EventStartKey);
        // A newly reported start drops the old completion stamp, so this run's completion can be
        // reported even if one was stamped earlier that day.
        SPrefs.DeleteKey(EventCompleteKey);
    }

    public static void CompletEvent()
    {
        if (SoloEventReports.IsSameDay(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    /// <summary>A card taken on the main chain; the booster and spoon chains send none.</summary>
    public static void CollectTargetEvent(
        SidePanels panel,
        SaleOfferCardType cardType,
        int target,
        IEnumerable<RewardDataType> rewards
    )
    {
        if (panel != SidePanels.MainPanel)
            return;
        // A bought card with target 3 is sent as MainPanel_INAPPPURCHASE_Target_3.
        SoloEventReports.SendTarget(
            Header,
            $"{panel.ToString()}_{cardType.ToString().ToUpperInvariant()}_Target_{target}",
            rewards
        );
    }
}
