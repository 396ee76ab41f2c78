using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The tuning sheet of an event that pays on a ladder of targets: its rows, in order, replace the built-in targets one
/// by one, and a row's rewards stand for those of the target of its rank.
/// </summary>
public static class TargetTuning
{
    /// <summary>
    /// Reads the event's sheet, and its targets into <paramref name="targets"/>. A sheet that cannot be read is logged
    /// under <paramref name="eventName"/>, and leaves the targets as they were.
    /// </summary>
    public static (CommonEventReward_WithTarget_GoogleSheet? Sheet, bool IsLoaded) Read(
        EventCalenderName calendar,
        string eventName,
        List<int> targets
    )
    {
        var sheet = ABTestingEventsHelper.GetEventData<CommonEventReward_WithTarget_GoogleSheet>(
            calendar,
            eventName + " ABTesting Wrong Format: "
        );
        var isLoaded = sheet is { list.Count: > 0 };
        for (var i = 0; isLoaded && i < Math.Min(sheet!.list.Count, targets.Count); i++)
            targets[i] = sheet.list[i].Target;
        return (sheet, isLoaded);
    }

    /// <summary>The rewards of the target at <paramref name="index"/>: the loaded sheet's row of its rank, else the built-in ones (the first for an index out of range).</summary>
    public static List<RewardDataType> RewardsAt(
        CommonEventReward_WithTarget_GoogleSheet? sheet,
        bool isLoaded,
        int index,
        IReadOnlyList<RewardDataScriptable> builtIn
    ) =>
        isLoaded && sheet!.list.Find(row => row.Rank == index + 1) is { } row
            ? row.rewardList
            : builtIn[index >= 0 && index < builtIn.Count ? index : 0].giveRewards;
}
