namespace Brisketvale.Game;

/// <summary>Counts a level for the food rush.</summary>
[Placeholder]
public sealed class FoodRushEventHelper : Component
{
    public static FoodRushEventHelper? instance => null;

    public void OnLevelComplete() { }
}
