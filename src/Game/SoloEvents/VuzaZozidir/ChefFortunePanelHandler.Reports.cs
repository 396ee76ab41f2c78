/*
 * Sends the event's start, target, completion and claim reports. Start and completion are stamped
 * under saved keys and skipped while the stamp is from this week, so StartEvent can be called at
 * each opening of the panel. All but the claim report are static, so the start check can report
 * without a panel.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class ChefFortunePanelHandler
{
    public const string EventStartKey = "ChefFortuneStartKey";
    public const string EventCompleteKey = "ChefFortuneCompleteKey";

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.ChefFortune);

    public static bool IsStartEntryAlreadyAdded() => SoloEventReports.IsThisWeek(EventStartKey);

    /// <summary>
    /// The track's name is part of the saved key, as in ChefFortuneCompleteKeyMainPanel, so
    /// renaming a SidePanels member would lose its stamp.
    /// </summary>
    public static bool IsCompleteEntryAlreadyAdded(SidePanels panel) =>
        SoloEventReports.IsThisWeek(EventCompleteKey + panel);

    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        SoloEventReports.SendStart(ByteBrewEventsHeader.ChefFortune);
        // Stamped after the report, so if sending throws, the next opening tries again.
        SoloEventReports.Stamp(EventStartKey);
    }

    /// <summary>Only the main track reports its completion, once a week.</summary>
    public static void CompletEvent(SidePanels panel)
    {
        if (panel != SidePanels.MainPanel || IsCompleteEntryAlreadyAdded(panel))
            return;
        SoloEventReports.SendComplete(ByteBrewEventsHeader.ChefFortune, $"{panel.ToString()}_Completed");
        SoloEventReports.Stamp(EventCompleteKey + panel);
    }

    public static void CollectTargetEvent(SidePanels panel, int ChestMainCounter, List<RewardDataType> rewards)
    {
        // The number is the chest's index from 0, so the first chest reports MainPanel_Target_0.
        if (panel != SidePanels.MainPanel)
            return;
        SoloEventReports.SendTarget(
            ByteBrewEventsHeader.ChefFortune,
            $"{panel.ToString()}_Target_{ChestMainCounter}",
            rewards
        );
    }

    /// <summary>
    /// Counts from 1, unlike the target report: the first chest gives Level_1.
    /// </summary>
    public void OnRewardClaim_Analyitcs(int rewardIndex) => CallAnalyticLogEvent_OnRewardClaim($"Level_{rewardIndex}");
}
