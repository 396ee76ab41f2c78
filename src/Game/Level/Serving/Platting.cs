/*
 * Records the foods on a plate, its recipe code and its state; Clear returns it to the empty
 * defaults.
 */
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

/// <summary>What a plate holds, as the tap scripts note it.</summary>
public sealed class Platting
{
    public const int NoRecipe = 404;

    public Node? Food1,
        Food2,
        Food3,
        Food4,
        Food5,
        Food6;
    public int FoodRecieCode = NoRecipe;
    public string PlateState = KitchenStates.Idle;

    public void Clear()
    {
        // The foods are hidden but stay referenced; unused places are skipped.
        foreach (var food in (Node?[])[Food1, Food2, Food3, Food4, Food5, Food6])
            food?.Hide();
        (FoodRecieCode, PlateState) = (NoRecipe, KitchenStates.Idle);
    }
}
