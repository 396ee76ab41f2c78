/*
 * Turns the four team quest sheets into typed data. FetchData picks a branch by file name, stores
 * the sheet's raw rows in _JsonModelData, then builds the matching list in _Data from those rows.
 * Each sheet touches only its own pair of lists, so sheets can arrive in any order, and a repeated
 * sheet replaces its earlier content. The lists are emptied and refilled in place, and Clear
 * empties both sides together.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Teams;

/// <summary>The team quest, from four sheets named by their kind; a sheet of another name builds nothing.</summary>
public sealed class TeamQuestDataDownloader : EventsDataDownloader
{
    public const string Prefix = "TeamQuest_";

    public TeamQuestJsonModelRoot _JsonModelData { get; } = new();
    public TeamQuestGoogleSheet _Data { get; } = new();

    protected override object Record => _Data;

    public override void FetchData(string fileName, string jsonData)
    {
        var (rows, record) = (_JsonModelData, _Data);
        switch (fileName)
        {
            case Prefix + "ChestData":
                Replace(rows.ChestDataList, jsonData);
                record.ChestDataList.Clear();
                // Rows are matched to chests by GoalToReach. A row carries one reward while a
                // chest holds a list, so two rows with goal 100 give one chest with two rewards.
                Keyed(
                    rows.ChestDataList,
                    record.ChestDataList,
                    row => (row.GoalToReach, Reward(row.RewardType, row.RewardAmount)),
                    chest => chest.GoalToReach,
                    (_, goal) => new TeamQuestChestHolder { GoalToReach = goal },
                    (chest, reward) => chest.RewardOfChest.Add(reward)
                );
                break;
            case Prefix + "FirstRankData":
                Replace(rows.FirstRankRewardsList, jsonData);
                Rebuild(
                    rows.FirstRankRewardsList,
                    record.FirstRankRewardsList,
                    row => Reward(row.RewardType, row.RewardAmount)
                );
                break;
            case Prefix + "SingleQuestData":
                Replace(rows.TeamQuestSignleQuestDataList, jsonData);
                Rebuild(rows.TeamQuestSignleQuestDataList, record.TeamQuestSignleQuestDataList, Quest);
                break;
            case Prefix + "TaskTargetName":
                Replace(rows.QuestGoalList, jsonData);
                Rebuild(rows.QuestGoalList, record.QuestGoalList, row => Named<EventGoalTarget>(row.TaskTarget));
                break;
        }
        // Reached for a name that matched no case too, because the switch has no default branch
        // that leaves early.
        MarkParsed(fileName);
    }

    protected override void Clear()
    {
        _JsonModelData.ChestDataList.Clear();
        _JsonModelData.FirstRankRewardsList.Clear();
        _JsonModelData.TeamQuestSignleQuestDataList.Clear();
        _JsonModelData.QuestGoalList.Clear();
        _Data.ChestDataList.Clear();
        _Data.FirstRankRewardsList.Clear();
        _Data.TeamQuestSignleQuestDataList.Clear();
        _Data.QuestGoalList.Clear();
    }

    private static TeamQuestSignleQuestData Quest(SingleQuestJsonModel row) =>
        new()
        {
            QuestInfo = row.QuestInfo,
            Star = row.Star,
            reward = Reward(row.RewardType, row.RewardAmount),
            goal = new() { taskTarget = Named<EventGoalTarget>(row.TaskTarget), requiredAmount = row.RequiredAmount },
            totalNumberOfTasks = row.totalNumberOfTasks,
        };

    /// <summary>
    /// Parses the text and passes the rows to the inherited overload; this is no recursion, because
    /// the second argument is then no longer a string.
    /// </summary>
    private static void Replace<T>(List<T> held, string jsonData) => Replace(held, Rows<T>(jsonData));

    /// <summary>
    /// Gives one entry per row, in row order. Emptying the target first keeps a second load of the
    /// same sheet from doubling its entries.
    /// </summary>
    private static void Rebuild<TRow, TEntry>(List<TRow> rows, List<TEntry> entries, Func<TRow, TEntry> entryOf)
    {
        entries.Clear();
        foreach (var row in rows)
            entries.Add(entryOf(row));
    }
}
