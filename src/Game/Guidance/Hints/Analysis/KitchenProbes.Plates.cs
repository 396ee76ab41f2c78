using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;
using static Brisketvale.Game.Guidance.GameplayHintCalculationData;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Guidance;

// Stacking on plates, and serving them.
public sealed partial class KitchenProbes
{
    public static bool IsAutoServeBoosterOn() => RunningLevel.Controller is { AutoServeBooster: true };

    public bool CanIAddStackFood(FoodRecepiesInfo recipe, Animator plate) =>
        recipes.StackItemWithAnimationConditionInfo.Any(rule =>
            rule.resultDishId.Contains(recipe.receipeID) && rule.workingAnimations.Exists(plate.IsIn)
        );

    public GameplayHintCalculationData GetStackIngredientTapTargetTransform(Item plateItem, FoodRecepiesInfo recipe)
    {
        var stand = plateItem.Node.Above<OnlyToppingScript>();
        var canStack = stand is not null && ActivePlates(stand).Any(plate => CanIAddStackFood(recipe, plate));
        // Food that a holder passes on from a machine's plates: only while some is kept, else the machine runs first.
        if (plateItem.Node.Above<PlateGroup>() is { Holder: { } holder } kept)
            return canStack && ActivePlates(kept).Any(plate => plate.IsIn(ItemInPlate))
                ? Found(HintHandPosition.Of(holder))
                : NotFound;
        if (!canStack)
            return new(false, HandPoint(plateItem));
        // What a machine within the stand makes is stacked from a plate that it has filled.
        if (plateItem.Node.Above<AutoMachine>() is not { } machine || machine.Node.Above<OnlyToppingScript>() != stand)
            return Found(HandPoint(plateItem));
        return machine.PlateIn(ItemInPlate) is { } ready ? Found(HandPoint(ready)) : NotFound;
    }

    public GameplayHintCalculationData GetPickPlateTapTargetTransform(Node plateItem, FoodRecepiesInfo recipe)
    {
        if (ReadyDish(plateItem, recipe) is { } own)
            return own;
        if (
            plateItem.Above<AutoMachine>() is not { } machine
            || Array.Find(machine.PlatesForUnlock, holder => holder.IsShown) is not { } first
        )
            return NotFound;
        if (ReadyDish(first, recipe) is { } onMachine)
            return onMachine;
        // What this machine makes is not served: a tap moves it on to a topping stand.
        return ToppingStandOf(recipe)?.PlateIn(Idle) is not null && machine.PlateIn(ItemInPlate) is { } plate
            ? Found(HandPoint(plate))
            : NotFound;
    }

    /// <summary>Null when the node has no plates that are ever served.</summary>
    private static GameplayHintCalculationData? ReadyDish(Node holder, FoodRecepiesInfo recipe)
    {
        var plates = holder.ShownBelow<MoveToDestinationItem>();
        if (plates.Count == 0)
            return null;
        return
            !IsAutoServeBoosterOn()
            && plates.Find(plate => plate.CanServe() && plate.Node.Name == recipe.receipeID) is { } ready
            ? Found(HandPoint(ready))
            : NotFound;
    }
}
