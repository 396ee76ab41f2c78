namespace Brisketvale.Game;

/// <summary>The grocery event, during a level.</summary>
[Placeholder]
public sealed class GrossaryEventHelper : Component
{
    public static GrossaryEventHelper? instance => null;

    public void IncreaseFoodItemCounter(int foodIndex) { }

    public void GameComplated() { }
}
