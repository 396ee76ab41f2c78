namespace Brisketvale.Game;

/// <summary>What one team-quest task asks for, and how much.</summary>
[Placeholder]
public sealed class TaskSingleQuestGoalData
{
    public EventGoalTarget taskTarget;
    public int requiredAmount;
}
