using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>What one team-quest task asks for, and how much.</summary>
[Placeholder]
public sealed class TaskSingleQuestGoalData
{
    public EventGoalTarget taskTarget;
    public int requiredAmount;
}
