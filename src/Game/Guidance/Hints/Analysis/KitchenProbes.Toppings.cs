using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;
using static Brisketvale.Game.Content.RecepieStepType;
using static Brisketvale.Game.Guidance.GameplayHintCalculationData;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Guidance;

// Finding the tap that adds a dish's missing topping.
public sealed partial class KitchenProbes
{
    public GameplayHintCalculationData GetToppingAddTapTargetTransform(Node plateItem, FoodRecepiesInfo recipe) =>
        FindTopping(plateItem, recipe, isKeptOnPlates: false);

    public GameplayHintCalculationData GetToppingPlateAddTapTargetTransform(Node plateItem, FoodRecepiesInfo recipe) =>
        FindTopping(plateItem, recipe, isKeptOnPlates: true);

    private static GameplayHintCalculationData FromToppingMachine(
        AutoMachine machine,
        int toppingIndex,
        int toolIndex,
        Node? otherwise
    )
    {
        if (machine.PlateIn(ItemInPlate) is { } plate)
            return Found(HandPoint(plate) ?? otherwise, toppingIndex);
        return CanStartMachine(machine) ? Found(HandPoint(machine) ?? otherwise, toolIndex) : NotFound;
    }

    /// <summary>A plate of the topping's own group that holds it; a machine's plate holds nothing while it is making.</summary>
    private static GameplayHintCalculationData FromToppingPlate(Item? topping, int stepIndex) =>
        topping?.Node.Above<PlateGroup>() is { } group
        && ActivePlates(group).FirstOrDefault(plate => !plate.IsIn(Idle) && !plate.IsIn(ItemMakingPlate)) is { } filled
            ? Found(group.Holder is { } holder ? HintHandPosition.Of(holder) : HandPoint(filled), stepIndex)
            : NotFound;

    /// <summary>A tap that tops a plate outright ends the search; one that only prepares a topping may yield to a later plate's.</summary>
    private GameplayHintCalculationData FindTopping(Node holder, FoodRecepiesInfo recipe, bool isKeptOnPlates)
    {
        var best = NotFound;
        HashSet<string> takenBefore = [];
        foreach (var plate in holder.ShownBelow<MoveToDestinationItem>())
        {
            var missing = MissingTopping(plate, recipe);
            var isTakenBefore = missing is not null && takenBefore.Contains(missing.recepieID);
            if (recipes.StandsStartOnEmptyPlates && holder.Get<OnlyToppingScript>() is not null && !plate.Move)
                takenBefore.UnionWith(ToppingsTakenBy(plate.Node.Name));
            if (missing is not { } step || isTakenBefore || !CanStack(step, plate, recipe))
                continue;
            var (topping, index) = (ItemOf(step, recipe), recipe.IndexOf(step));
            if (topping?.Node.Above<PlateGroup>() is { Holder: not null })
            {
                // Food that a holder passes on, only while some is kept: else whatever makes it runs first.
                if (
                    CanBeToppedWith(plate, step) && FromToppingPlate(topping, index) is { calculationResult: true } kept
                )
                    return kept;
                continue;
            }
            if (CookingRuleOf(step) is { } cooking)
            {
                if (CookTopping(cooking, recipe, ref best))
                    return best;
            }
            else if (TapConditionOf(step) is { } condition)
            {
                if (topping is not null)
                    return Found(MachineToStart(plate, condition, recipe) ?? HandPoint(topping), index);
                skipRule($"the tap condition of {step.recepieID} has no station");
            }
            else if (topping is not null && !isKeptOnPlates)
                return Found(HandPoint(topping), index);

            if (isKeptOnPlates && !best.calculationResult)
                best = FromToppingPlate(topping, index);
        }
        return best;
    }

    /// <summary>A layer that is stacked goes only onto a plate whose state its rules allow.</summary>
    private bool CanStack(RecepieStep step, MoveToDestinationItem plate, FoodRecepiesInfo recipe) =>
        step.recepieStepType != STACK_INGREDIENT || CanIAddStackFood(recipe, plate.Node.Require<Animator>());

    /// <summary>The toppings that some rule adds to a plate that holds this dish, or is empty by this name.</summary>
    private IEnumerable<string> ToppingsTakenBy(string dishOrPlate) =>
        from rule in recipes.toppingConditionsInfos
        where rule.toppingAddResultInfo.Exists(result => result.addToDishId == dishOrPlate)
        select rule.toppingId;

    private RecepieStep? MissingTopping(MoveToDestinationItem plate, FoodRecepiesInfo recipe)
    {
        if (GetToppingBeAdded(plate.Node.Name, recipe.receipeID) is not { } rule)
            return null;
        var step = recipe.StepWithId(rule.toppingId);
        if (step is null)
            skipRule($"the topping {rule.toppingId} is no step of dish {recipe.receipeID}");
        return step;
    }

    /// <summary>Whether the plate is in the state that the step's tap condition asks for, if it has one.</summary>
    private bool CanBeToppedWith(MoveToDestinationItem plate, RecepieStep step) =>
        TapConditionOf(step) is not { } condition || plate.Node.Require<Animator>().IsIn(condition.animationCondition);

    private ToppingTapConditionInfo? CookingRuleOf(RecepieStep topping) =>
        recipes.ToppingCookingTapConditionInfos.Find(rule =>
            rule.recepieStep.recepieID == topping.recepieID
            && rule.tapTarget.recepieStepType is COOKING_TOOL or TOPPING_TOOL
        );

    /// <summary>The machine that has to run before a plate is fit for its topping.</summary>
    private Node? MachineToStart(
        MoveToDestinationItem plate,
        ItemTapConditionInfo condition,
        FoodRecepiesInfo recipe
    ) =>
        !plate.Node.Require<Animator>().IsIn(condition.animationCondition)
        && condition.showTarget.recepieStepType == COOKING_TOOL
        && ItemOf(condition.showTarget, recipe)?.Node.Above<AutoMachine>() is { } machine
        && CanStartMachine(machine)
            ? HandPointOf(machine)
            : null;

    /// <returns>Whether the search ends with <paramref name="best"/>.</returns>
    private bool CookTopping(
        ToppingTapConditionInfo rule,
        FoodRecepiesInfo recipe,
        ref GameplayHintCalculationData best
    )
    {
        // Where a recipe cooks on one tool twice, the topping is cooked by the step that follows it.
        var steps = recipe.foodRecepieSteps;
        bool IsTool(RecepieStep step) =>
            step.recepieID == rule.tapTarget.recepieID && step.recepieStepType is COOKING_TOOL or TOPPING_TOOL;
        var own = steps.FindIndex(step => step.recepieID == rule.recepieStep.recepieID);
        var toolIndex = steps.FindIndex(own + 1, IsTool) is var after and >= 0 ? after : steps.FindIndex(IsTool);
        if (toolIndex < 0)
        {
            skipRule($"the tool {rule.tapTarget.recepieID} is no step of dish {recipe.receipeID}");
            return false;
        }
        var toolStep = steps[toolIndex];
        var tool = GetItemWithId(toolStep.recepieID, recipe.receipeID, toolStep, toolIndex);
        var toppingIndex = recipe.IndexOf(rule.recepieStep with { recepieStepType = TOPPING });
        if (
            tool?.Node.Get<AutoMachine>() is { } machine
            && FromToppingMachine(machine, toppingIndex, toolIndex, best.targetTransform)
                is { calculationResult: true } made
        )
        {
            best = made;
            return true;
        }
        if (
            tool?.Node.Above<NonAutoItemScript>() is { } line
            && FromToppingLine(line, toolStep, toolIndex) is { calculationResult: true } cooked
        )
            best = cooked;
        if (
            best.calculationResult
            || recipe.First(TOPPING_INGREDIENT) is not { } rawStep
            || ItemOf(rawStep, recipe) is not { } raw
        )
            return false;
        best = Found(HandPoint(raw) ?? raw.Node, toolIndex);
        return true;
    }

    private GameplayHintCalculationData FromToppingLine(NonAutoItemScript line, RecepieStep toolStep, int toolIndex)
    {
        if (!line.CanServeOnPlate(GetCookingToolAnimationCondition(toolStep.recepieID)))
            return NotFound;
        if (TakeOffCooked(line, toolIndex) is { calculationResult: true } cooked)
            return cooked;
        return line.RawItem.Find(CanPutOnFryer) is { } raw ? Found(HandPoint(raw) ?? raw.Node, toolIndex) : NotFound;
    }
}
