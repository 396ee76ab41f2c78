using System.Globalization;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest's definition: its quests, the chests the team's stars open, and the rewards by rank paid with the
/// last chest. Quests and chests are known by their places in these lists ("TeamQuest_3", "TeamQuest_Chest_1"), which
/// the members' saved states name: once shipped, they are never reordered, only added to at the end.
/// </summary>
public sealed class TeamQuestData
{
    public List<TeamSingleQuestData> teamSingleQuestDatas { get; init; } = [];
    public List<TeamQuestCheckPointRewardData> teamQuestCheckPointRewardDatas { get; init; } = [];
    public List<RewardDataType> firstRankRewards { get; init; } = [];

    /// <summary>The tuning record's first-rank rows when it is loaded and has any, else the built-in ones.</summary>
    public List<RewardDataType> _firstRankRewards =>
        TeamQuestEvent.Instance is { IsABTestingDataLoaded: true, _ABTestingdata.FirstRankRewardsList: [_, ..] rows }
            ? rows
            : firstRankRewards;

    public int GetQuestIndex(TeamSingleQuestData quest) => teamSingleQuestDatas.IndexOf(quest);

    public string GetQuestIDOf(TeamSingleQuestData quest) => QuestId(GetQuestIndex(quest));

    public TeamSingleQuestData? GetQuestOf(string id) =>
        teamSingleQuestDatas.Where((_, index) => QuestId(index) == id).FirstOrDefault();

    public int GetChestRewardIndex(TeamQuestCheckPointRewardData chest) =>
        teamQuestCheckPointRewardDatas.IndexOf(chest);

    public string GetChestRewardIDOf(TeamQuestCheckPointRewardData chest) => ChestId(GetChestRewardIndex(chest));

    public static string QuestId(int index) =>
        string.Format(CultureInfo.InvariantCulture, TeamSingleQuestData.QuestIDFormat, index + 1);

    public static string ChestId(int index) =>
        string.Format(CultureInfo.InvariantCulture, TeamQuestCheckPointRewardData.ChestRewardIDFormat, index + 1);
}

/// <summary>One quest: its goals, the stars it brings the team, the coins it pays its member, and its slots.</summary>
public sealed class TeamSingleQuestData
{
    public const string QuestIDFormat = "TeamQuest_{0}";

    /// <summary>A text with one placeholder per goal, which takes the goal's amount.</summary>
    public string questInfoString { get; init; } = "";
    public int starRewardOfQuest { get; init; } = 1;
    public RewardDataType questReward { get; init; } = new(RewardType.Coin, 0);
    public List<TaskSingleQuestGoalData> taskSingleQuestGoalDatas { get; init; } = [];

    /// <summary>How many members together may hold or have done the quest.</summary>
    public int totalNumberOfTasks { get; init; } = 5;

    public string InfoString =>
        string.Format(
            CultureInfo.CurrentCulture,
            questInfoString,
            [.. taskSingleQuestGoalDatas.Select(goal => (object)goal.requiredAmount)]
        );

    public int TotalTarget => taskSingleQuestGoalDatas.Sum(goal => goal.requiredAmount);
}

/// <summary>What one quest goal counts, and how much of it.</summary>
public sealed class TaskSingleQuestGoalData
{
    public EventGoalTarget taskTarget;
    public int requiredAmount;
}

/// <summary>One chest: the team's stars that open it, and what it holds.</summary>
public sealed class TeamQuestCheckPointRewardData
{
    public const string ChestRewardIDFormat = "TeamQuest_Chest_{0}";

    public int goalToReach { get; init; }
    public List<RewardDataType> rewardsOfChest { get; init; } = [];

    /// <summary>Where the chest stands on the team's star bar, from 0 to 1: its widget's fill.</summary>
    public float targetFillAmount { get; init; }

    /// <summary>The tuning record's row of the same star goal, when the record is loaded with chest rows; else the built-in.</summary>
    public List<RewardDataType> RewardsOfChest =>
        TeamQuestEvent.Instance
            is {
                IsABTestingDataLoaded: true,
                _ABTestingdata: { FirstRankRewardsList: not null, ChestDataList: [_, ..] rows },
            }
        && rows.FirstOrDefault(row => row.GoalToReach == goalToReach) is { } row
            ? row.RewardOfChest
            : rewardsOfChest;
}
