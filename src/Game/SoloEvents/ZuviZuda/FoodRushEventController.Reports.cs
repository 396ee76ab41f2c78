/*
 * Reports the rush's start, completion and chest targets to analytics under one header. Start and
 * completion go out at most once a week: each checks the stamp under its own key, sends, then
 * stamps again. Target reports are not limited, so the caller must report a target once.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FoodRushEventController
{
    public const string EventStartKey = "FoodRushStartByteBrewKey";
    public const string EventCompleteKey = "FoodRushCompleteByteBrewKey";

    private const string Header = ByteBrewEventsHeader.FoodRush;

    public static void StartEvent()
    {
        if (SoloEventReports.IsThisWeek(EventStartKey))
            return;
        SoloEventReports.SendStart(Header);
        SoloEventReports.Stamp(EventStartKey);
    }

    public static void CompleteEvent()
    {
        if (SoloEventReports.IsThisWeek(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    public static void CollectTargetEvent(int target, List<RewardDataType> rewards) =>
        SoloEventReports.SendTarget(Header, $"Target_{target}", rewards);
}
