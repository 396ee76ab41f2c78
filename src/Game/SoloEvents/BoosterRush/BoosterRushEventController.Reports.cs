/*
 * Reports the booster rush's start, its completion and each free booster run under one shared
 * header. Start and completion check a day stamp under their own key before sending and write it
 * after, so a repeat on the same day sends nothing; a booster run has no such check.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class BoosterRushEventController
{
    public const string EventStartKey = "BoosterRushStartKey";
    public const string EventCompleteKey = "BoosterRushCompleteKey";

    private const string Header = ByteBrewEventsHeader.BoosterRush;

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(Header);

    public static bool IsStartEntryAlreadyAdded() => SoloEventReports.IsSameDay(EventStartKey);

    public static bool IsCompleteEntryAlreadyAdded() => SoloEventReports.IsSameDay(EventCompleteKey);

    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        SoloEventReports.SendStart(Header);
        SoloEventReports.Stamp(EventStartKey);
        // A new start clears the completion stamp, so that its own completion can be reported even
        // on the same day.
        SPrefs.DeleteKey(EventCompleteKey);
    }

    public static void CompletEvent()
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    /// <summary>The free boosters of a tier have started to run in a level.</summary>
    public static void CollectTargetEvent(int target, float rushTime) =>
        SoloEventReports.SendTarget(Header, $"Target_{target}_{rushTime:0.##}");
}
