namespace Brisketvale.Game.Content;

/// <summary>The taps that make one dish, in order.</summary>
public sealed class FoodRecepiesInfo()
{
    /// <summary>A copy with a step list of its own.</summary>
    public FoodRecepiesInfo(FoodRecepiesInfo other)
        : this() => (receipeID, foodRecepieSteps) = (other.receipeID, [.. other.foodRecepieSteps]);

    /// <summary>The dish code that the recipe produces.</summary>
    public string receipeID { get; init; } = "";

    public List<RecepieStep> foodRecepieSteps { get; init; } = [];
}
