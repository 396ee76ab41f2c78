/*
 * Sends the grocery event's start, completion and target reports. Start and completion each keep
 * their own day stamp, so calling them again on the same day sends nothing; targets have no such
 * check.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class GrossaryEventPlayScript
{
    public const string StartKey = "GroceryStartKey";
    public const string CompleteKey = "GroceryCompleteKey";

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.GroceryEvent);

    public static void StartEvent()
    {
        if (SoloEventReports.IsSameDay(StartKey))
            return;
        SoloEventReports.SendStart(ByteBrewEventsHeader.GroceryEvent);
        SoloEventReports.Stamp(StartKey);
    }

    public static void CompletEvent()
    {
        if (SoloEventReports.IsSameDay(CompleteKey))
            return;
        SoloEventReports.SendComplete(ByteBrewEventsHeader.GroceryEvent);
        SoloEventReports.Stamp(CompleteKey);
    }

    /// <summary>
    /// The tier counts from 1: the caller adds 1 to the target's index, so the first target is
    /// reported as Target_1.
    /// </summary>
    public static void CollectTargetEvent(int tier, List<RewardDataType> rewards) =>
        SoloEventReports.SendTarget(ByteBrewEventsHeader.GroceryEvent, $"Target_{tier}", rewards);
}
