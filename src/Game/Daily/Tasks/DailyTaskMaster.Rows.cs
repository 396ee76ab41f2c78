/*
 * Works on the rows on the board: swaps one for another task of its group, claims a waiting one,
 * and sets the map button's dot. A swap starts in RefreshTask, waits for the row's fade, and ends
 * in Swap, which changes the row, LoadPrefabs and the saved names together.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyTaskMaster
{
    /// <summary>Puts another task of the group in the row's place, once the row has faded out.</summary>
    public void RefreshTask(AchivementButtonPrefab row, int groupNumber)
    {
        // Swap reads the group from this field after the fade, not from the row.
        taskGroupToRefresh = groupNumber;
        row.RefreshAnimation(() => Swap(row));
    }

    public void GiveRewardRefreshTask()
    {
        if (AchivemetTempHolder.Exists())
            RefreshTask(AchivemetTempHolder!, taskGroupToRefresh);
    }

    /// <summary>Claims the first row that waits to be claimed. Nothing calls it yet.</summary>
    public bool HasClaimAvailable()
    {
        if (GameUtilities.IsTimeMisMatched)
            return false;
        if (Rows.FirstOrDefault(row => row.IsTaskComPleted) is not { } waiting)
            return false;
        waiting.ClaimMe();
        return true;
    }

    public bool IsAnyRewardClaimable() => Rows.Take(RowsADay).Any(row => row.IsTaskComPleted);

    public void CheckForAnyClaimReadyOrNot() => DailyTaskCompleteNotificationImage?.Active = IsAnyRewardClaimable();

    /// <summary>Initialises every row again.</summary>
    public void CheckForClaimReadyInStart()
    {
        foreach (var row in Rows)
            row.InitTask();
    }

    private void Swap(AchivementButtonPrefab row)
    {
        var index = Rows.ToList().IndexOf(row);
        SPrefs.DeleteKey(row.MyKey);
        var group = DailyTaskData.allAvalibleTaskGroup[taskGroupToRefresh - 1].groupTasksPrefab;
        // The outgoing task is still in LoadPrefabs here, so it can't be drawn again: with A and B
        // in the group and A on the board, B comes.
        var next = Dice.Pick([.. group.Where(task => LoadPrefabs.TrueForAll(today => today.Name != task.Name))]);
        var fresh = AchivementButtonPrefab.Create(next, this);
        fresh.Node.Spawn(ParentHolder);
        fresh.Node.SiblingIndex = row.Node.SiblingIndex;
        LoadPrefabs[index] = next;
        row.Node.Destroy();
        SaveNames();
        fresh.InitTask();
    }
}
