using Brisketvale.Game.Content;

namespace Brisketvale.Game.Guidance;

/// <summary>Looking steps up in a recipe.</summary>
public static class RecipeSteps
{
    extension(FoodRecepiesInfo recipe)
    {
        public RecepieStep? First(RecepieStepType kind) =>
            recipe.foodRecepieSteps.Find(step => step.recepieStepType == kind);

        public bool Has(RecepieStepType kind) => recipe.First(kind) is not null;

        public RecepieStep? StepWithId(string id) => recipe.foodRecepieSteps.Find(step => step.recepieID == id);

        /// <summary>The index of the first step like this one, or -1.</summary>
        public int IndexOf(RecepieStep step) => recipe.foodRecepieSteps.IndexOf(step);

        /// <summary>The steps of one kind, up to the first that has no id.</summary>
        public IEnumerable<(int Index, RecepieStep Step)> All(RecepieStepType kind)
        {
            var steps = recipe.foodRecepieSteps;
            for (var index = 0; index < steps.Count; index++)
                if (steps[index].recepieStepType == kind)
                {
                    if (steps[index].recepieID == "")
                        yield break;
                    yield return (index, steps[index]);
                }
        }
    }
}
