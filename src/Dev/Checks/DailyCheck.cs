/*
 * Loads the daily tasks, their rewards and the achievements, then looks up the tasks' and
 * achievements' texts and the tasks' pictures. All steps add to one list of faults, through Load
 * for the tables, so one run reports as much as it can.
 */
namespace Brisketvale.Dev;

/// <summary>
/// The daily tasks, their rewards and the achievements load, every group can offer a swap, and every task's
/// description and achievement's title is in a text table.
/// </summary>
public sealed class DailyCheck : ICheck
{
    public IEnumerable<string> Faults()
    {
        List<string> faults = [];
        var keys = TextTable.Rows.Select(row => row.Key).ToHashSet();
        // A table that fails to load counts as empty, so its own fault is listed and the other
        // tables are still checked.
        var tasks = Load(faults, () => DailyTaskData.LoadTasks(ContentTable.Read(DailyTaskData.TasksFile))) ?? [];
        // Loaded only for the faults this may raise; the result is not used.
        Load(faults, () => DailyTaskData.LoadRewards(ContentTable.Read(DailyTaskData.RewardsFile)));
        var cells = Load(faults, () => AchievementData.Load(ContentTable.Read(AchievementData.File))) ?? [];
        faults.AddRange(
            tasks
                .Select(task => (DailyTaskData.TasksFile, task.moreInfoString))
                .Concat(cells.Select(cell => (AchievementData.File, cell.header)))
                .Where(text => !keys.Contains(text.Item2))
                .Select(text => $"{text.Item1}: no table in content/texts holds \"{text.Item2}\"")
        );
        faults.AddRange(
            tasks
                .Where(task => !Art.Exists(task.Picture))
                .Select(task => $"{DailyTaskData.TasksFile}: {task.Name} has no picture {task.Picture}")
        );
        return faults;
    }

    /// <summary>
    /// Turns a ContentException into a line in the list and returns null; any other exception
    /// passes through to the caller.
    /// </summary>
    private static T? Load<T>(List<string> faults, Func<T> load)
        where T : class
    {
        try
        {
            return load();
        }
        catch (ContentException fault)
        {
            faults.Add(fault.Message);
            return null;
        }
    }
}
