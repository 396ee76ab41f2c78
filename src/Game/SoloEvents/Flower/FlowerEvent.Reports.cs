using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FlowerEvent
{
    public const string EventStartKey = "FlowerStartKey";
    public const string EventCompleteKey = "FlowerCompleteKey";

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.FlowerEvent);

    public static bool IsStartEntryAlreadyAdded() => SoloEventReports.IsSameDay(EventStartKey);

    public static bool IsCompleteEntryAlreadyAdded() => SoloEventReports.IsThisWeek(EventCompleteKey);

    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        SoloEventReports.SendStart(ByteBrewEventsHeader.FlowerEvent);
        SoloEventReports.Stamp(EventStartKey);
        SPrefs.DeleteKey(EventCompleteKey);
    }

    public static void CompletEvent()
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        SoloEventReports.SendComplete(ByteBrewEventsHeader.FlowerEvent);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    public static void CollectTargetEvent(int Target, List<RewardDataType> rewards) =>
        SoloEventReports.SendTarget(ByteBrewEventsHeader.FlowerEvent, $"Target_{Target}", rewards);

    public void OnRewardClaim_Analyitcs(int claimed) => CallAnalyticLogEvent_OnRewardClaim($"Level_{claimed}");
}
