namespace Brisketvale.Game.Kitchen;

/// <summary>One dish of a truck.</summary>
public sealed class FoodItem
{
    public string ItemCode { get; init; } = "";

    /// <summary>
    /// The dish's picture, to be copied: about 1.25 units square, with a priced <see cref="Item"/> below it
    /// for each ingredient.
    /// </summary>
    public Node? FoodPrefab { get; init; }

    public List<string> FoodIds { get; init; } = [];
}
