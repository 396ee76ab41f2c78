/*
 * Turns two content tables into the daily tasks, their groups and the reward lists. Each property
 * fills itself on first use and then keeps its result, so a table is parsed once for all callers.
 * The groups are built from the tasks, so asking for them loads the tasks first. Bad content
 * throws out of the property that asked for it; nothing is stored then, and the next access reads
 * the table again.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The daily tasks' files: the tasks, one row each with its group, and the three reward lists (the chest's, and the
/// one reward of an ordinary task and of the watch-ad task).
/// </summary>
public static class DailyTaskData
{
    public const string TasksFile = "daily/tasks.csv";
    public const string RewardsFile = "daily/task-rewards.csv";
    public const int Groups = 3;

    public enum RewardList
    {
        Chest,
        SingleTask,
        WatchAd,
    }

    /// <summary>Every task that exists, in the file's order.</summary>
    public static IReadOnlyList<DailyTaskTemplate> TaskPrefabs => field ??= LoadTasks(ContentTable.Read(TasksFile));

    /// <summary>
    /// Entry 0 holds group 1, entry 2 holds group 3: callers that have a group number must subtract
    /// 1.
    /// </summary>
    public static IReadOnlyList<AllTasksGroup> allAvalibleTaskGroup =>
        field ??= [
            .. Enumerable
                .Range(1, Groups)
                .Select(group => new AllTasksGroup(group, [.. TaskPrefabs.Where(task => task.taskGroup == group)])),
        ];

    public static IReadOnlyDictionary<RewardList, IReadOnlyList<RewardDataType>> Rewards =>
        field ??= LoadRewards(ContentTable.Read(RewardsFile));

    /// <summary>Reads and checks the tasks: a group that can't offer a swap would make the swap's draw endless.</summary>
    public static IReadOnlyList<DailyTaskTemplate> LoadTasks(IEnumerable<ContentRow> rows)
    {
        List<DailyTaskTemplate> tasks = [];
        foreach (var row in rows)
        {
            var task = new DailyTaskTemplate(
                row.Text("Name") is [_, ..] name ? name : throw row.Fault("Name is empty"),
                row.Choice<TaskType>("Task"),
                row.Int("Group"),
                row.Float("Target"),
                row.Text("Description"),
                row.Text("Picture")
            );
            // The board saves a day's tasks by name and finds them again by name, so two rows with
            // one name could not be told apart.
            if (tasks.Exists(other => other.Name == task.Name))
                throw row.Fault($"Name \"{task.Name}\" is there twice");
            if (task.taskGroup is < 1 or > Groups)
                throw row.Fault($"Group {task.taskGroup} is not one of 1 to {Groups}");
            // Diamond and Like are refused although they have a progress key; the key lookup
            // refuses types without one, such as ChestBox.
            if (task.Task is TaskType.Diamond or TaskType.Like || !TaskKeys.ProgressKeys.ContainsKey(task.Task))
                throw row.Fault($"Task {task.Task.ToString()} counts nothing");
            if (task.TargetValue <= 0)
                throw row.Fault("Target is 0");
            tasks.Add(task);
        }
        // A swap leaves out the tasks already on the board. With one task drawn from each group, a
        // second one in the group leaves something to pick.
        foreach (var group in Enumerable.Range(1, Groups))
            if (tasks.Count(task => task.taskGroup == group) < 2)
                throw new ContentException(
                    TasksFile,
                    0,
                    $"group {group} has fewer than two tasks, so a task of it could never be swapped"
                );
        return tasks;
    }

    public static IReadOnlyDictionary<RewardList, IReadOnlyList<RewardDataType>> LoadRewards(
        IEnumerable<ContentRow> rows
    )
    {
        var lists = Enums.Values<RewardList>().ToDictionary(list => list, _ => new List<RewardDataType>());
        foreach (var row in rows)
            lists[row.Choice<RewardList>("List")].Add(new(row.Choice<RewardType>("Reward"), row.Int("Amount")));
        // When no list is empty, FirstOrDefault gives a default pair whose Value is null; the
        // empty-list pattern doesn't match null, so nothing is thrown.
        if (lists.FirstOrDefault(list => list.Value.Count == 0) is { Value: [] } empty)
            throw new ContentException(RewardsFile, 0, $"has no reward in the list {empty.Key.ToString()}");
        return lists.ToDictionary(list => list.Key, IReadOnlyList<RewardDataType> (list) => list.Value);
    }
}
