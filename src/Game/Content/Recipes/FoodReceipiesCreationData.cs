namespace Brisketvale.Game.Content;

/// <summary>How every dish of one truck is made, for the hint and the auto-play bot.</summary>
[Copy(CopyAs.Shared)]
public sealed class FoodReceipiesCreationData
{
    public int truckIndex { get; init; }
    public List<FoodRecepiesInfo> foodRecepiesInfos { get; init; } = [];
    public List<ToppingConditionsInfo> toppingConditionsInfos { get; init; } = [];
    public List<ItemTapConditionInfo> itemTapConditionsInfos { get; init; } = [];
    public List<ToppingTapConditionInfo> ToppingCookingTapConditionInfos { get; init; } = [];
    public List<SpecialItemWithSameIdConditionInfo> SpecialItemWithSameIdConditionInfo { get; init; } = [];
    public List<ToolAnimationConditionInfo> ToolAnimationConditionInfo { get; init; } = [];

    /// <summary>The recipes of which only one portion is cooked at a time.</summary>
    public List<string> AtATimeOneReceipes { get; init; } = [];

    public List<StackItemWithAnimationConditionInfo> StackItemWithAnimationConditionInfo { get; init; } = [];

    /// <summary>
    /// The dishes of a topping stand begin on its empty plates, and a topping goes to the first plate that takes it,
    /// so the hint offers one only for that plate. A kitchen opts in.
    /// </summary>
    public bool StandsStartOnEmptyPlates { get; init; }
    public List<TutorialSpecialStep> TutorialSpecialStep { get; init; } = [];
}
