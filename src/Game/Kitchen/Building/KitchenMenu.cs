using Brisketvale.Game.Content;
using static Brisketvale.Game.Content.RecepieStepType;

namespace Brisketvale.Game.Kitchen;

/// <summary>Makes the dish table and the hint's recipes from a kitchen's definition.</summary>
public static class KitchenMenu
{
    public static CustomerFoodItem DishTable(KitchenDefinition kitchen) =>
        new()
        {
            allFoodItems =
            [
                .. kitchen.Dishes.Select(dish => new FoodItem
                {
                    ItemCode = dish.Code,
                    FoodIds = kitchen.IngredientsOf(dish),
                    FoodPrefab = Template(kitchen, dish),
                }),
            ],
        };

    /// <summary>The name of a dish's picture, all layers in one.</summary>
    public static string ArtOf(KitchenDefinition kitchen, DishDefinition dish)
    {
        var plates = kitchen.PlatesOf(kitchen.Group(dish.Group));
        var layers = plates.LayersOf([dish.Code, .. kitchen.IngredientsOf(dish)]).Select(layer => layer.Art);
        return string.Join('+', layers.Prepend(plates.PlateAt(0)).Where(art => art != ""));
    }

    public static FoodReceipiesCreationData Recipes(KitchenDefinition kitchen)
    {
        var extra = kitchen.Hints;
        return new()
        {
            truckIndex = kitchen.Truck,
            foodRecepiesInfos =
            [
                .. extra
                    .foodRecepiesInfos.Concat(kitchen.Dishes.Select(dish => Recipe(kitchen, dish)))
                    .DistinctBy(recipe => recipe.receipeID),
            ],
            toppingConditionsInfos =
            [
                .. extra.toppingConditionsInfos,
                .. ToppingConditions(kitchen),
                .. extra.StandsStartOnEmptyPlates ? FromEmptyStandPlates(kitchen) : [],
            ],
            itemTapConditionsInfos = [.. extra.itemTapConditionsInfos, .. TapConditions(kitchen)],
            ToppingCookingTapConditionInfos = extra.ToppingCookingTapConditionInfos,
            SpecialItemWithSameIdConditionInfo = [.. extra.SpecialItemWithSameIdConditionInfo, .. SharedTools(kitchen)],
            ToolAnimationConditionInfo = extra.ToolAnimationConditionInfo,
            AtATimeOneReceipes = extra.AtATimeOneReceipes,
            StandsStartOnEmptyPlates = extra.StandsStartOnEmptyPlates,
            StackItemWithAnimationConditionInfo = extra.StackItemWithAnimationConditionInfo,
            TutorialSpecialStep = extra.TutorialSpecialStep,
        };
    }

    private static Node Template(KitchenDefinition kitchen, DishDefinition dish) =>
        new Node(dish.Code, KitchenSpace.Sprite(ArtOf(kitchen, dish))).With(
            kitchen.IngredientsOf(dish).Select(id => new Node(id, new Item(id)))
        );

    private static FoodRecepiesInfo Recipe(KitchenDefinition kitchen, DishDefinition dish)
    {
        var group = kitchen.Group(dish.Group);
        var serve = group is { Tool: null, Machine: null }
            ? new RecepieStep(group.Name, ONLYTOPPING)
            : new(kitchen.PlatesOf(group).Item, PICK_PLATE);
        return new()
        {
            receipeID = dish.Code,
            foodRecepieSteps = [.. dish.Steps.Select(step => new RecepieStep(step, KindOf(kitchen, step))), serve],
        };
    }

    private static RecepieStepType KindOf(KitchenDefinition kitchen, string item)
    {
        var tools = kitchen.Groups.Select(group => group.Tool).OfType<ToolDefinition>().ToList();
        // A station that says what its step is speaks for the plates that keep the same food.
        if (
            kitchen.Pieces.OfType<StationDefinition>().FirstOrDefault(piece => piece.Item == item) is { Step: { } told }
        )
            return told;
        return kitchen.Pieces.FirstOrDefault(piece => piece.Item == item) switch
        {
            // A tool that has no storage is tapped itself to take its raw food.
            null when tools.Any(tool => tool.Cooks.Contains(item)) => INGREDIENT,
            null => throw kitchen.Fault($"no station holds the step {item}"),
            StationDefinition { Step: { } kind } => kind,
            ToolDefinition or MachineDefinition => COOKING_TOOL,
            PlatesDefinition => TOPPING_PLATE,
            // The hint comes to a bun by its tool's tap condition, and must not take it for something to cook.
            _ when tools.Any(tool => tool.Needs?.Item == item) => None,
            _ when tools.Any(tool => tool.Cooks.Contains(item)) => INGREDIENT,
            _ => TOPPING,
        };
    }

    /// <summary>A dish leads to every richer one of its group, by the first ingredient that it lacks.</summary>
    private static IEnumerable<ToppingConditionsInfo> ToppingConditions(KitchenDefinition kitchen) =>
        from rich in kitchen.Dishes
        from plain in kitchen.Dishes
        where plain.Group == rich.Group
        let lacking = Beyond(kitchen.IngredientsOf(rich), kitchen.IngredientsOf(plain))
        where lacking is [_, ..]
        group new ToppingAddResultInfo(plain.Code, rich.Code) by lacking[0] into results
        select new ToppingConditionsInfo { toppingId = results.Key, toppingAddResultInfo = [.. results] };

    /// <summary>
    /// Where lines cook on one tool, each step of a dish on it is that of the line which cooks the ingredient tapped
    /// just before, known by the name of the line's tool.
    /// </summary>
    private static IEnumerable<SpecialItemWithSameIdConditionInfo> SharedTools(KitchenDefinition kitchen)
    {
        var tools = kitchen.Groups.Select(group => group.Tool).OfType<ToolDefinition>().ToList();
        return from dish in kitchen.Dishes
            from step in dish.Steps.Index().Skip(1)
            where tools.Count(tool => tool.Item == step.Item) > 1
            let owner = tools.Find(tool => tool.Item == step.Item && tool.Cooks.Contains(dish.Steps[step.Index - 1]))
            where owner?.Name is not null
            select new SpecialItemWithSameIdConditionInfo
            {
                recepieStep = new(step.Item, COOKING_TOOL),
                resultDishId = [dish.Code],
                canCheckIndexAlso = true,
                WithIndex = step.Index,
                ObjectNameOrAnimationName = owner.Name!,
            };
    }

    /// <summary>
    /// What one dish holds beyond another, in its own order, counting an ingredient as often as it is listed (a cake
    /// of two layers holds the sponge twice); null unless it holds all that the other does.
    /// </summary>
    private static List<string>? Beyond(List<string> rich, List<string> plain)
    {
        var rest = new List<string>(rich);
        return plain.All(rest.Remove) ? rest : null;
    }

    /// <summary>A stand's empty plate leads to each of its dishes, by the dish's first ingredient.</summary>
    private static IEnumerable<ToppingConditionsInfo> FromEmptyStandPlates(KitchenDefinition kitchen) =>
        kitchen
            .Groups.Where(group => group is { Tool: null, Machine: null, Special: null })
            .SelectMany(stand =>
            {
                var plates = kitchen.PlatesOf(stand);
                string[] empty = [.. Enumerable.Range(0, plates.Places.Length).Select(plates.NameAt)];
                return from dish in kitchen.Dishes
                    where dish.Group == stand.Name && kitchen.IngredientsOf(dish).Count > 0
                    group dish.Code by kitchen.IngredientsOf(dish)[0] into byFirst
                    select new ToppingConditionsInfo
                    {
                        toppingId = byFirst.Key,
                        toppingAddResultInfo = [.. empty.Select(plate => new ToppingAddResultInfo(plate, byFirst))],
                    };
            });

    private static IEnumerable<ItemTapConditionInfo> TapConditions(KitchenDefinition kitchen) =>
        from tool in kitchen.Pieces.OfType<ToolDefinition>()
        where tool.Needs is not null
        select new ItemTapConditionInfo
        {
            recepieStepForCondition = new(tool.Item, COOKING_TOOL),
            animationCondition = tool.Needs!.State,
            showTarget = new(tool.Needs.Item, INGREDIENT),
        };
}
