namespace Brisketvale.Game.Content;

/// <summary>A tap that only works while its tool is in a certain state.</summary>
public sealed class ItemTapConditionInfo
{
    public RecepieStep recepieStepForCondition { get; init; } = new();

    /// <summary>The animator state in which the tap works.</summary>
    public string animationCondition { get; init; } = "";

    /// <summary>Where the hint points when the tool is tapped while it holds food that is ready for a plate.</summary>
    public RecepieStep showTarget { get; init; } = new();
}

/// <summary>Where to tap to add a topping.</summary>
public sealed class ToppingTapConditionInfo
{
    public RecepieStep recepieStep { get; init; } = new();
    public RecepieStep tapTarget { get; init; } = new();
}

/// <summary>A condition that holds for certain dishes, and perhaps only at one step of their recipes.</summary>
public abstract class DishStepCondition
{
    /// <summary>The condition only applies at the step <see cref="WithIndex"/>.</summary>
    public bool canCheckIndexAlso { get; init; }

    public int WithIndex { get; init; }
    public List<string> resultDishId { get; init; } = [];
}

/// <summary>Picks, by node name, one of several kitchen items that share an id.</summary>
public sealed class SpecialItemWithSameIdConditionInfo : DishStepCondition
{
    public RecepieStep recepieStep { get; init; } = new();
    public string ObjectNameOrAnimationName { get; init; } = "";
}

/// <summary>Serving from a tool needs a place on its first plate to be empty: that of the first flag that is set.</summary>
public sealed class ToolAnimationConditionInfo : DishStepCondition
{
    public RecepieStep recepieStepForCondition { get; init; } = new();
    public bool food1 { get; init; }
    public bool food2 { get; init; }
    public bool food3 { get; init; }
    public bool food4 { get; init; }
    public bool food5 { get; init; }
    public bool food6 { get; init; }
}

/// <summary>The plate states in which a stacked ingredient can be added.</summary>
public sealed class StackItemWithAnimationConditionInfo
{
    public List<string> workingAnimations { get; init; } = [];
    public RecepieStep recepieStep { get; init; } = new();
    public List<string> resultDishId { get; init; } = [];
}

/// <summary>A tutorial step at which the auto-play bot taps the tutorial's own button.</summary>
public sealed record TutorialSpecialStep(string StepName);
