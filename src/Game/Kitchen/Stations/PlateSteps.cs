using Brisketvale.Game.Level;

namespace Brisketvale.Game.Kitchen;

/// <summary>The small changes that cooking steps make to a plate, which they know by its animator.</summary>
public static class PlateSteps
{
    extension(Animator plate)
    {
        public MoveToDestinationItem? Servable => plate.Node.Get<MoveToDestinationItem>();

        public bool IsFlying => plate.Servable is { Move: true };

        /// <summary>Renames the plate to the dish that it makes with these ingredients.</summary>
        public void AddIngredients(params IReadOnlyList<string> foodIds) =>
            plate.Node.Name = Food_Container_For_Hint.Dishes.GetFoodID(plate.Node.Name, foodIds);

        /// <summary>One of the plate's food marks, counted from 1, by which later steps tell what it holds.</summary>
        public Node? Food(int number) =>
            plate.Servable?.platting is { } marks
                ? new[] { marks.Food1, marks.Food2, marks.Food3, marks.Food4, marks.Food5, marks.Food6 }[number - 1]
                : null;

        /// <summary>Notes the plate's assembly state, and sets and clears its food marks.</summary>
        public void Record(string plateState, int[] shows, params int[] hides)
        {
            plate.Servable?.platting.PlateState = plateState;
            foreach (var number in shows)
                plate.Food(number)?.Show();
            foreach (var number in hides)
                plate.Food(number)?.Hide();
        }

        /// <summary>When <paramref name="isPlateDisabled"/>, only the food flies to the customer.</summary>
        public void setServingPlateState(bool isPlateDisabled)
        {
            if (isPlateDisabled)
                plate.Servable?.ServingState = MoveToDestinationItem.SetServingState.NoPlate;
        }
    }
}
