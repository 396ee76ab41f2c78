/*
 * Decides whether food can start cooking, whether more of it is wanted, and which tap takes it off
 * when done. HintAnalysis asks GetCookingToolTapTargetTransform about tool steps; for ingredients
 * it asks GetIngredientTapTargetTransform first and ShouldCookIngredient second. Both tap methods
 * start from an item and look up the tree, trying an AutoMachine before a NonAutoItemScript line.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using static Brisketvale.Game.Guidance.GameplayHintCalculationData;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Guidance;

// Starting ingredients, and taking them off their tools.
public sealed partial class KitchenProbes
{
    /// <summary>
    /// The plus joins text: the list holds the bare state name and the same name ending in 0, 1 or
    /// 2. CountCooking ignores a fryer in any other state.
    /// </summary>
    private static readonly string[] FryingStates = [Frying, Frying + 0, Frying + 1, Frying + 2];

    public static bool CanStartMachine(AutoMachine autoMachine) =>
        !autoMachine.isAutoStart
        && autoMachine.MachineAnim.IsIn(Idle)
        && !(autoMachine.StartsEmpty && autoMachine.PlateIn(ItemInPlate) is not null);

    public static bool CheckAutoMachinePlateIsFull(AutoMachine autoMachine) => autoMachine.PlateIn(Idle) is null;

    /// <summary>Whether the line's first plate still lacks the part that the rule is about.</summary>
    public static bool CanServeOnPlate(NonAutoItemScript station, ToolAnimationConditionInfo rule)
    {
        // Takes the first flag set and counts from 1, so 0 means that none is. With food3 and
        // food5 set, IndexOf gives 2 and part is 3; food5 is not looked at.
        var part = Array.IndexOf([rule.food1, rule.food2, rule.food3, rule.food4, rule.food5, rule.food6], true) + 1;
        return part > 0
            && ActivePlates(station).FirstOrDefault(plate => plate.Servable is not null) is { } first
            && first.Food(part) is not { IsShown: true };
    }

    /// <summary>Lines that share their equipment must all have the same place free.</summary>
    public bool CanPutOnFryer(Item plateItem)
    {
        if (plateItem.Node.Above<NonAutoItemScript>()?.upgradeIndex.Node.Get<Item>() is not { } equipment)
            return false;
        var lines = GetAllItemWithId(equipment.FoodID).SelectMany(LinesAbove).Distinct().ToList();
        // The count guards lines[0]. If one line has places 0 and 2 free and the other 1 and 2,
        // place 2 makes this true; with only 0 and 1 free respectively, it is false.
        return lines.Count > 0
            && Enumerable.Range(0, lines[0].Fryers.Length).Any(place => lines.All(line => line.CanPutOnFryer(place)));
    }

    public bool CheckAnySpecialAnimationCondition(
        string receipeID,
        RecepieStep recepieStep,
        NonAutoItemScript station,
        int index
    ) =>
        recipes.ToolAnimationConditionInfo.Any(rule =>
            rule.recepieStepForCondition.IsEqual(recepieStep)
            && Applies(rule, receipeID, index)
            && CanServeOnPlate(station, rule)
        );

    public GameplayHintCalculationData GetCookingToolTapTargetTransform(
        Item plateItem,
        RecepieStep recepieStep,
        FoodRecepiesInfo recipe
    )
    {
        if (
            plateItem.Node.Above<AutoMachine>() is { } machine
            && CanStartMachine(machine)
            && !CheckAutoMachinePlateIsFull(machine)
        )
            return Found(HandPointOf(machine));
        // A machine that cannot start, or has no idle plate, falls through to here and may still
        // be part of a line.
        if (plateItem.Node.Above<NonAutoItemScript>() is not { } station)
            return NotFound;
        var condition = TapConditionOf(recepieStep);
        // A special rule can allow the tap where the plate state does not. Once either holds, the
        // answer of TakeOffCooked is final, even if it is NotFound.
        if (
            station.CanServeOnPlate(condition?.animationCondition ?? Idle)
            || CheckAnySpecialAnimationCondition(recipe.receipeID, recepieStep, station, recipe.IndexOf(recepieStep))
        )
            return TakeOffCooked(station);
        // Food is cooked but no plate can take it yet, so the tap goes to the item that the step's
        // condition names as its showTarget.
        return
            condition is not null
            && CookedSlot(station) is not null
            && ItemOf(condition.showTarget, recipe) is { } missing
            ? Found(HandPoint(missing) ?? missing.Node)
            : NotFound;
    }

    /// <summary>
    /// A filled machine plate needs no free place. Otherwise the target is filled in even when the
    /// result is false, so callers must test calculationResult.
    /// </summary>
    public GameplayHintCalculationData GetIngredientTapTargetTransform(Item plateItem) =>
        plateItem.Node.Above<AutoMachine>()?.PlateIn(ItemInPlate) is { } plate
            ? Found(HandPoint(plate) ?? HandPoint(plateItem))
            : new(CanPutOnFryer(plateItem), HandPoint(plateItem));

    /// <summary>Whether what is cooking and what lies on plates falls short of the demand.</summary>
    public bool ShouldCookIngredient(Item plateItem, string foodId, int requiredCount, FoodRecepiesInfo recipe)
    {
        var portions = LinesAbove(plateItem)
            .Sum(line =>
                CountCooking(line, foodId)
                + ActivePlates(line)
                    .Count(plate => Food_Container_For_Hint.Dishes.CheckIsItemExist(plate.Node.Name, foodId))
            );
        // With two portions cooking and one on a plate, a demand of 4 asks for more (3 < 4) and a
        // demand of 3 does not. Dishes in AtATimeOneReceipes stop at one portion, whatever the
        // demand.
        return portions < (recipes.AtATimeOneReceipes.Contains(recipe.receipeID) ? 1 : requiredCount);
    }

    private static IEnumerable<NonAutoItemScript> LinesAbove(Item item)
    {
        // Yields the nearest line first. Going on from the parent leaves that line behind, and the
        // walk ends when no line or no parent is left.
        for (
            var line = item.Node.Above<NonAutoItemScript>();
            line is not null;
            line = line.Node.Parent?.Above<NonAutoItemScript>()
        )
            yield return line;
    }

    /// <summary>
    /// A line without this food among its raw items counts as 0. Burnt food is left out, as is a
    /// timer without a fryer, which FryerAt reports.
    /// </summary>
    private int CountCooking(NonAutoItemScript line, string foodId) =>
        line.RawItem.Exists(raw => raw.FoodID == foodId)
            ? Timers(line)
                .Count(each =>
                    !each.Timer.IsBurned
                    && FryerAt(line, each.Group, each.Slot) is { } fryer
                    && FryingStates.Contains(fryer.State)
                    && fryer.Node.Get<Collider>() is { Enabled: true }
                )
            : 0;
}
