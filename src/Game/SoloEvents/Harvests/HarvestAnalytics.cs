using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The start, completion and target reports of one harvest, each start and completion once a day.</summary>
/// <param name="header">The report's name, which also names the levels-played counter.</param>
public sealed class HarvestAnalytics(string header, string startKey, string completeKey)
{
    public string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(header);

    // Only the day of the year is compared: a stamp from the same day a year ago counts as today.
    public bool IsStartEntryAlreadyAdded() => SoloEventReports.IsSameDay(startKey);

    public bool IsCompleteEntryAlreadyAdded() => SoloEventReports.IsSameDay(completeKey);

    public void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        SoloEventReports.SendStart(header);
        SoloEventReports.Stamp(startKey);
        SPrefs.DeleteKey(completeKey);
    }

    public void CompletEvent(string? target = null)
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        SoloEventReports.SendComplete(header, target ?? "");
        SoloEventReports.Stamp(completeKey);
    }

    public void CollectTargetEvent(string target, List<RewardDataType>? rewards) =>
        SoloEventReports.SendTarget(header, target, rewards);
}
