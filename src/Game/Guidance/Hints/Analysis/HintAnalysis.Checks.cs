/*
 * Turns the waiting orders into candidate taps in servableHints. Calculate fills
 * customerOrderProgressDatas first, then CalculateCustomersProgress runs the checks on a dish in
 * turn until one has added a hint, and the hints are ranked afterwards. The checks choose what to
 * ask, and KitchenProbes answers from the kitchen. Two tallies link the orders: ready plates noted
 * in ServedRecepies lower the demand that GetCurrentRunningFood counts, and ready stands noted in
 * ServedOnlyToppingRecepies let ProbePlates pass over a dish.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using static Brisketvale.Game.Content.RecepieStepType;

namespace Brisketvale.Game.Guidance;

// The checks of one ordered dish, from nearly served to not begun. Each yields the taps that it finds.
public sealed partial class HintAnalysis
{
    private delegate IEnumerable<GameplayHintCalculationData> Check(KitchenProbes kitchen, FoodRecepiesInfo recipe);

    /// <summary>
    /// The order is a rule: the first check to yield a tap decides the dish, so moving one changes
    /// which hint wins. The array is built on first use and kept, because some entries are bound to
    /// this instance.
    /// </summary>
    private Check[] Checks =>
        field ??= [
            CheckIfOnlyToppingIsDirectlyServable,
            CheckIfOrderIsDirectlyServable,
            CheckIfOrderIsServableByAddingTopping,
            CheckIfOrderIsServableByAddingToppingStorage,
            CheckIfOrderIsBeingMadeByTool,
            CheckIfOrderIsBeingMadeByStackIngrediant,
            AddOrderProcessBeginStep,
        ];

    private static IEnumerable<GameplayHintCalculationData> CheckIfOrderIsBeingMadeByTool(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    ) =>
        ProbeEach(
            COOKING_TOOL,
            kitchen,
            recipe,
            (tool, step) => kitchen.GetCookingToolTapTargetTransform(tool, step, recipe)
        );

    private static IEnumerable<GameplayHintCalculationData> CheckIfOrderIsBeingMadeByStackIngrediant(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    ) =>
        ProbeEach(
            STACK_INGREDIENT,
            kitchen,
            recipe,
            (item, _) => kitchen.GetStackIngredientTapTargetTransform(item, recipe)
        );

    /// <summary>
    /// Runs lazily and can yield several taps, one for each step of the kind whose probe succeeds.
    /// The index goes into the item lookup, so that rules can tell repeated steps apart, and then
    /// replaces the probe's own stepIndex.
    /// </summary>
    private static IEnumerable<GameplayHintCalculationData> ProbeEach(
        RecepieStepType kind,
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe,
        Func<Item, RecepieStep, GameplayHintCalculationData> probe
    )
    {
        foreach (var (index, step) in recipe.All(kind))
            if (
                kitchen.GetItemWithId(step.recepieID, recipe.receipeID, step, index) is { } item
                && probe(item, step) is { calculationResult: true } tap
            )
                yield return tap with
                {
                    stepIndex = index,
                };
    }

    private void CalculateCustomersProgress(KitchenProbes kitchen)
    {
        foreach (var customer in customerOrderProgressDatas)
        foreach (var recipe in customer.recipes)
        foreach (var check in Checks)
        {
            // Tested between checks, not between taps, so one check may add several hints before
            // the later ones are dropped. A customer who orders the same dish twice gets hints
            // from its first entry only, if that entry yielded any.
            if (
                servableHints.Exists(hint => hint.customerOrderProgressData == customer && hint.targetRecepie == recipe)
            )
                break;
            foreach (var tap in check(kitchen, recipe))
                AddCustomerServableHintInfo(customer, recipe, tap);
        }
    }

    private void AddCustomerServableHintInfo(
        CustomerOrderProgressData customer,
        FoodRecepiesInfo recipe,
        GameplayHintCalculationData tap
    ) =>
        servableHints.Add(
            new()
            {
                customerOrderProgressData = customer,
                targetRecepie = recipe,
                stepIndex = tap.stepIndex,
                hintTransform = tap.targetTransform,
            }
        );

    private IEnumerable<GameplayHintCalculationData> CheckIfOnlyToppingIsDirectlyServable(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    )
    {
        if (
            kitchen.ToppingStandOf(recipe) is not { } stand
            || kitchen.GetPickPlateTapTargetTransform(stand.Node, recipe) is not { calculationResult: true } tap
        )
            return [];
        // Noted once the stand is known to hold the dish, so that ProbePlates can later skip
        // topping one order of it.
        ServedOnlyToppingRecepies.Add(recipe);
        return [tap];
    }

    private IEnumerable<GameplayHintCalculationData> CheckIfOrderIsDirectlyServable(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    )
    {
        if (recipe.First(PICK_PLATE) is not { recepieID.Length: > 0 } step)
            return [];
        // The query is lazy: plates are probed in order only until one is servable. With no
        // success the result is null, not NotFound.
        var tap = kitchen
            .GetAllItemWithIdSameCondition(step.recepieID, recipe.receipeID, step, recipe.IndexOf(step))
            .Select(plates => kitchen.GetPickPlateTapTargetTransform(plates.Node, recipe))
            .FirstOrDefault(tap => tap.calculationResult);
        if (tap is null)
            return [];
        // Only dishes with an ingredient step are noted, since GetCurrentRunningFood counts
        // nothing else.
        if (recipe.Has(INGREDIENT))
            ServedRecepies.Add(recipe);
        // The probe leaves stepIndex at -1, so the step is set here. If it is the last of four
        // steps, its index is 3 and RemainingSteps gives 4 - 3 - 1 = 0.
        return [tap with { stepIndex = recipe.IndexOf(step) }];
    }

    private IEnumerable<GameplayHintCalculationData> CheckIfOrderIsServableByAddingTopping(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    ) => recipe.Has(TOPPING) ? ProbePlates(kitchen, recipe, kitchen.GetToppingAddTapTargetTransform) : [];

    private IEnumerable<GameplayHintCalculationData> CheckIfOrderIsServableByAddingToppingStorage(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    ) => recipe.Has(TOPPING_PLATE) ? ProbePlates(kitchen, recipe, kitchen.GetToppingPlateAddTapTargetTransform) : [];

    private IEnumerable<GameplayHintCalculationData> ProbePlates(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe,
        Func<Node, FoodRecepiesInfo, GameplayHintCalculationData> probe
    )
    {
        if (kitchen.ToppingStandOf(recipe) is { } stand)
        {
            // Remove takes out a single entry, so one ready dish cancels one search. That search
            // ends here, without trying the PICK_PLATE step's plates below.
            if (ServedOnlyToppingRecepies.Remove(recipe))
                return [];
            if (probe(stand.Node, recipe) is { calculationResult: true } onStand)
                return [onStand];
        }
        // Reached when the dish has no stand or the stand offers no tap. The tap keeps the
        // stepIndex that the probe gave it, which is the topping's or its tool's.
        return
            recipe.First(PICK_PLATE) is { } step
            && kitchen.ItemOf(step, recipe) is { } plates
            && probe(plates.Node, recipe) is { calculationResult: true } tap
            ? [tap]
            : [];
    }

    /// <summary>
    /// The tap is probed before the demand is counted, and the order matters: GetCurrentRunningFood
    /// uses up ServedRecepies, so it must not run for an ingredient that cannot be started anyway.
    /// </summary>
    private IEnumerable<GameplayHintCalculationData> AddOrderProcessBeginStep(
        KitchenProbes kitchen,
        FoodRecepiesInfo recipe
    ) =>
        ProbeEach(
            INGREDIENT,
            kitchen,
            recipe,
            (item, step) =>
                kitchen.GetIngredientTapTargetTransform(item) is { calculationResult: true } tap
                && kitchen.ShouldCookIngredient(item, step.recepieID, GetCurrentRunningFood(step.recepieID), recipe)
                    ? tap
                    : GameplayHintCalculationData.NotFound
        );

    /// <summary>How many ordered dishes still need an ingredient. Counting uses up the tally of ready dishes.</summary>
    private int GetCurrentRunningFood(string ingredientId)
    {
        var (count, step) = (0, new RecepieStep(ingredientId, INGREDIENT));
        // With three orders that need the ingredient and one entry for their dish in
        // ServedRecepies, the first call removes the entry and returns 2. A second call finds the
        // tally empty and returns 3.
        foreach (var customer in customerOrderProgressDatas)
        foreach (var recipe in customer.recipes)
            if (!ServedRecepies.Remove(recipe) && recipe.foodRecepieSteps.Contains(step))
                count++;
        return count;
    }
}
