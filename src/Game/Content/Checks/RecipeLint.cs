/*
 * Builds a kitchen's recipes and hint rules through KitchenMenu and cross-checks them, yielding a
 * line for each disagreement. Three queries look for toppings that are no step of their dish,
 * tools that are no step of a recipe their rule applies to, and ids that no piece of the kitchen
 * holds.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Content;

/// <summary>Finds the hint rules that disagree with their recipes or their kitchen, which the game would have to skip.</summary>
public static class RecipeLint
{
    public static IEnumerable<string> Faults(KitchenDefinition kitchen)
    {
        var set = KitchenMenu.Recipes(kitchen);
        // A dish id without any recipe is reported here as well, because the failed Find gives
        // null just as a missing step does.
        var strayToppings =
            from rule in set.toppingConditionsInfos
            from dish in rule.toppingAddResultInfo.SelectMany(result => result.resultDishId)
            where set.foodRecepiesInfos.Find(recipe => recipe.receipeID == dish)?.StepWithId(rule.toppingId) is null
            select $"the topping {rule.toppingId} is no step of dish {dish}";
        // A rule concerns only the recipes that contain its own step, so others may lack the tool.
        var strayTools =
            from rule in set.ToppingCookingTapConditionInfos
            from recipe in set.foodRecepiesInfos
            where
                recipe.StepWithId(rule.recepieStep.recepieID) is not null
                && recipe.StepWithId(rule.tapTarget.recepieID) is null
            select $"the tool {rule.tapTarget.recepieID} is no step of dish {recipe.receipeID}";
        // Steps with a blank id, and those that are only toppings, name no station and are left
        // out.
        var strayIds = set
            .itemTapConditionsInfos.SelectMany(rule => new[] { rule.recepieStepForCondition, rule.showTarget })
            .Concat(set.ToppingCookingTapConditionInfos.SelectMany(rule => new[] { rule.recepieStep, rule.tapTarget }))
            .Concat(set.foodRecepiesInfos.SelectMany(recipe => recipe.foodRecepieSteps))
            .Where(step => step is { recepieID.Length: > 0, recepieStepType: not RecepieStepType.ONLYTOPPING })
            .Where(step => kitchen.Pieces.All(piece => piece.Item != step.recepieID && !CooksOwn(piece, step)))
            .Select(step => $"the hints name {step.recepieID}, which no station holds");
        return [.. strayToppings, .. strayTools, .. strayIds];
    }

    // A tool without a storage holds the raw food that a tap on it takes.
    private static bool CooksOwn(PieceDefinition piece, RecepieStep step) =>
        piece is ToolDefinition tool && tool.Cooks.Contains(step.recepieID);
}
