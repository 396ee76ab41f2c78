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
        public IEnumerable<(int Index, RecepieStep Step)> All(RecepieStepType kind) =>
            recipe
                .foodRecepieSteps.Index()
                .Where(each => each.Item.recepieStepType == kind)
                .TakeWhile(each => each.Item.recepieID != "");
    }
}
