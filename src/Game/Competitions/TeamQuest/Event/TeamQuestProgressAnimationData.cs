using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The last gain of the held quest, for the main popup to play; kept in memory only.</summary>
public sealed class TeamQuestProgressAnimationData
{
    public string taskID = "";
    public int previousScoreValue;
    public int totalAddedProgress;
    public int totalTargetProgress;
    public bool isTaskCompleted;
    public int taskCompletedStarAdded;
}

/// <summary>A copy of a quest's goals, for the goal views.</summary>
public sealed class EventTargetData
{
    public List<QuestTaskGoal> taskGoals = [];
}

/// <summary>One goal, as the goal views show it.</summary>
public sealed class QuestTaskGoal
{
    public EventGoalTarget taskTarget;
    public int requiredAmount;
}

/// <summary>Where the player's Team Quest stands.</summary>
public enum TeamQuestEventState
{
    NOT_ACTIVE = 0,
    ACTIVE_AND_RUNNING = 1,
    QUEST_RESULT = 2,
    EVENT_FINISHED = 3,
}
