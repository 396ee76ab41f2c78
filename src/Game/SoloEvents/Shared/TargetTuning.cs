namespace Brisketvale.Game;

/// <summary>
/// The tuning sheet of an event that pays on a ladder of targets: its rows, in order, replace the built-in targets one
/// by one, and a row's rewards stand for those of the target of its rank.
/// </summary>
public static class TargetTuning
{
    /// <summary>
    /// Reads the event's sheet, and its targets into <paramref name="targets"/>. A sheet that cannot be read is logged
    /// under <paramref name="eventName"/>; it gives null, when nothing was read, or what was read before the failure.
    /// </summary>
    public static (CommonEventReward_WithTarget_GoogleSheet? Sheet, bool IsLoaded)? Read(
        EventCalenderName calendar,
        string eventName,
        List<int> targets
    )
    {
        (CommonEventReward_WithTarget_GoogleSheet? Sheet, bool IsLoaded)? read = null;
        try
        {
            var sheet = ABTestingEventsHelper.GetEventData<CommonEventReward_WithTarget_GoogleSheet>(calendar);
            var isLoaded = sheet is { list.Count: > 0 };
            read = (sheet, isLoaded);
            for (var i = 0; isLoaded && i < Math.Min(sheet!.list.Count, targets.Count); i++)
                targets[i] = sheet.list[i].Target;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(eventName + " ABTesting Wrong Format: " + failure.Message);
        }
        return read;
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
