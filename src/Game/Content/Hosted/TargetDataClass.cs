namespace Brisketvale.Game.Content;

/// <summary>A level's target as remote configuration would state it. Level definitions do not consult it.</summary>
public sealed record TargetDataClass(
    int Level,
    int SubLevel,
    string LevelTarget,
    int TargetValue,
    string MainConstraint,
    int ConstraintValue,
    string SpecialConstraint
);
