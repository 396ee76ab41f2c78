using Brisketvale.Game.Competitions;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Teams;

/// <summary>The team quest's chests, first-rank rewards, quests and goals.</summary>
public sealed class TeamQuestGoogleSheet
{
    public List<TeamQuestChestHolder> ChestDataList = [];
    public List<RewardDataType> FirstRankRewardsList = [];
    public List<TeamQuestSignleQuestData> TeamQuestSignleQuestDataList = [];
    public List<EventGoalTarget> QuestGoalList = [];
}

/// <summary>One chest and the points that reach it.</summary>
public sealed class TeamQuestChestHolder
{
    public int Index;
    public int GoalToReach;
    public List<RewardDataType> RewardOfChest = [];
}

/// <summary>One quest.</summary>
public sealed class TeamQuestSignleQuestData
{
    public string QuestInfo = "";
    public int Star;
    public RewardDataType? reward;
    public TaskSingleQuestGoalData? goal;
    public int totalNumberOfTasks;
}

/// <summary>The rows of the team quest's sheets.</summary>
public sealed class TeamQuestJsonModelRoot
{
    public List<TeamQuestChestHolderJsonModel> ChestDataList = [];
    public List<FirstRankJsonModel> FirstRankRewardsList = [];
    public List<SingleQuestJsonModel> TeamQuestSignleQuestDataList = [];
    public List<TeamQuestTargetName> QuestGoalList = [];
}

/// <summary>A row of the chests.</summary>
public sealed class TeamQuestChestHolderJsonModel
{
    public int Index;
    public int GoalToReach;
    public string RewardType = "";
    public int RewardAmount;
}

/// <summary>A row of the first-rank rewards.</summary>
public sealed class FirstRankJsonModel
{
    public string RewardType = "";
    public int RewardAmount;
}

/// <summary>A row of the quests.</summary>
public sealed class SingleQuestJsonModel
{
    public string QuestInfo = "";
    public int Star;
    public string RewardType = "";
    public int RewardAmount;
    public string TaskTarget = "";
    public int RequiredAmount;
    public int totalNumberOfTasks;
}

/// <summary>A row of the goals.</summary>
public sealed class TeamQuestTargetName
{
    public string TaskTarget = "";
}
