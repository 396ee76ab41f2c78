using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>Reading a member's stored state, and copying a quest's goals for the views.</summary>
public static class TeamQuestUtilities
{
    /// <summary>The state, or none for an empty or unreadable text.</summary>
    public static TeamQuestPlayerPrefs? ConvertPrefs(string? json)
    {
        if (SharedRecords.Read<TeamQuestPlayerPrefs>(json, "A member's team quest") is not { } prefs)
            return null;
        // A member written as null reads as empty, as an absent one does.
        prefs.currentTeamID ??= "";
        prefs.myActiveTask ??= "";
        prefs.myDoneTasks ??= [];
        prefs.myActiveTaskProgress ??= [];
        prefs.myRewardCollectedIds ??= [];
        prefs.myRewardsToCollectIds ??= [];
        return prefs;
    }

    /// <summary>The state as stored: its eight members in order, without white space.</summary>
    public static string ToJson(TeamQuestPlayerPrefs prefs) => JsonConvert.SerializeObject(prefs, Formatting.None);

    public static EventTargetData GetEventTargetData(TeamSingleQuestData quest) =>
        new()
        {
            taskGoals =
            [
                .. quest.taskSingleQuestGoalDatas.Select(goal => new QuestTaskGoal
                {
                    taskTarget = goal.taskTarget,
                    requiredAmount = goal.requiredAmount,
                }),
            ],
        };
}
