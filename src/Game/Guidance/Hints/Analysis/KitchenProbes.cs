using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Guidance;

/// <summary>Asks a kitchen whether one tap takes a dish forward, and where that tap goes. It changes nothing.</summary>
/// <param name="skipRule">Hears of recipe data that disagrees with the kitchen, and is passed over.</param>
public sealed partial class KitchenProbes(Node truck, FoodReceipiesCreationData recipes, Action<string> skipRule)
{
    // Asked again for every step of every waiting dish, and the kitchen stays as it is while it is probed.
    private readonly Dictionary<string, List<Item>> itemsWithId = [];

    /// <summary>The shown items of an id, in tree order. The list is shared by all who ask: only read it.</summary>
    public List<Item> GetAllItemWithId(string id)
    {
        if (!itemsWithId.TryGetValue(id, out var items))
            itemsWithId[id] = items = truck.ShownBelow<Item>(item => item.FoodID == id);
        return items;
    }

    public Item? GetItemWithId(string id) => GetAllItemWithId(id).FirstOrDefault();

    public Item? GetItemWithId(string id, string receipeID, RecepieStep recepieStep, int index) =>
        GetAllItemWithIdSameCondition(id, receipeID, recepieStep, index).FirstOrDefault();

    /// <summary>Of several items with one id, those that the rules name for this step; all if they name none.</summary>
    public List<Item> GetAllItemWithIdSameCondition(string id, string receipeID, RecepieStep recepieStep, int index)
    {
        var items = GetAllItemWithId(id);
        if (items.Count <= 1)
            return items;
        var named = recipes
            .SpecialItemWithSameIdConditionInfo.Where(rule =>
                rule.recepieStep == recepieStep with { recepieID = id } && Applies(rule, receipeID, index)
            )
            .SelectMany(rule => items.Where(item => item.Node.Name == rule.ObjectNameOrAnimationName))
            .ToList();
        return named.Count > 0 ? named : items;
    }

    public Item? ItemOf(RecepieStep step, FoodRecepiesInfo recipe) =>
        GetItemWithId(step.recepieID, recipe.receipeID, step, recipe.IndexOf(step));

    public OnlyToppingScript? GetOnlyToppingWithId(string id) =>
        truck.ShownBelow<OnlyToppingScript>(station => station.Node.Name == id).FirstOrDefault();

    /// <summary>The stand on which a dish without cooking is put together.</summary>
    public OnlyToppingScript? ToppingStandOf(FoodRecepiesInfo recipe) =>
        recipe.First(RecepieStepType.ONLYTOPPING) is { } step ? GetOnlyToppingWithId(step.recepieID) : null;

    public ToppingConditionsInfo? GetToppingBeAdded(string dishToMakeFrom, string dishToMake) =>
        recipes.toppingConditionsInfos.Find(rule => rule.DoesConditionExist(dishToMakeFrom, dishToMake));

    public string GetCookingToolAnimationCondition(string toolId) =>
        recipes
            .itemTapConditionsInfos.Find(rule => rule.recepieStepForCondition.recepieID == toolId)
            ?.animationCondition
        ?? Idle;

    public ItemTapConditionInfo? TapConditionOf(RecepieStep step) =>
        recipes.itemTapConditionsInfos.Find(rule => rule.recepieStepForCondition.IsEqual(step));

    /// <summary>The first place of a line whose food is done and not burnt.</summary>
    public static (int Group, int Slot)? CookedSlot(NonAutoItemScript station)
    {
        foreach (var (group, slot, timer) in Timers(station))
            if (timer.IsCooked)
                return (group, slot);
        return null;
    }

    // Loops rather than a query: the bot asks for every waiting dish in every look, and the query's layers cost more.
    private static IEnumerable<(int Group, int Slot, CookTimerScript Timer)> Timers(NonAutoItemScript station)
    {
        for (var group = 0; group < station.ClockHolder.Count; group++)
        {
            var slots = station.ClockHolder[group].TimerPos;
            for (var slot = 0; slot < slots.Length; slot++)
                if (slots[slot].Below<CookTimerScript>() is { } timer)
                    yield return (group, slot, timer);
        }
    }

    private static bool Applies(DishStepCondition rule, string receipeID, int index) =>
        rule.resultDishId.Contains(receipeID) && (!rule.canCheckIndexAlso || rule.WithIndex == index);

    private static IEnumerable<Animator> ActivePlates(PlateGroup group) =>
        group.Plates.Where(plate => plate.Node.IsShown);

    private static Node? HandPoint(Component part) => HintHandPosition.Of(part.Node);

    private static Node HandPointOf(AutoMachine machine) => HandPoint(machine) ?? machine.MachineAnim.Node;

    private Animator? FryerAt(NonAutoItemScript station, int group, int slot)
    {
        var fryer = station.FryersAnimator.ElementAtOrDefault(group)?.fryer.ElementAtOrDefault(slot);
        if (fryer is null)
            skipRule($"{station.Node.Name} has more timers than tools");
        return fryer;
    }

    /// <summary>The tap that takes cooked food off a line, if it has any.</summary>
    private GameplayHintCalculationData TakeOffCooked(NonAutoItemScript station, int stepIndex = -1)
    {
        if (CookedSlot(station) is not var (group, slot) || FryerAt(station, group, slot) is null)
            return GameplayHintCalculationData.NotFound;
        var marker = station.Node.Below<HintHandPosition>();
        var point = marker?.HandPositions.ElementAtOrDefault(group)?.MyClicks.ElementAtOrDefault(slot);
        if (marker is not null && point is null)
            skipRule($"{station.Node.Name} has more timers than hand points");
        return GameplayHintCalculationData.Found(point, stepIndex);
    }
}
