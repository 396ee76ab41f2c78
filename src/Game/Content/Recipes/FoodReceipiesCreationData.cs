namespace Brisketvale.Game;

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
    public List<TutorialSpecialStep> TutorialSpecialStep { get; init; } = [];
}
