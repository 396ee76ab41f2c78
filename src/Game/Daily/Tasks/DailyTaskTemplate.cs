namespace Brisketvale.Game.Daily;

/// <summary>
/// One daily task, as a row is made from it: what it counts, its group, its target, and its description term, in
/// which "{0}" stands for the target.
/// </summary>
public sealed record DailyTaskTemplate(
    string Name,
    TaskType Task,
    int taskGroup,
    float TargetValue,
    string moreInfoString,
    string Picture
)
{
    /// <summary>What the tester's button adds.</summary>
    public const int TestScore = 10;

    public bool isDynamicAmount => moreInfoString.Contains("{0}");
}

/// <summary>One task group; a day draws one task from each of the first three.</summary>
public sealed record AllTasksGroup(int taskGroupIndex, IReadOnlyList<DailyTaskTemplate> groupTasksPrefab);
