namespace Brisketvale.Game;

/// <summary>The flower event, during a level.</summary>
[Placeholder]
public sealed class FlowerEventHelper : Component
{
    public static FlowerEventHelper? instance => null;

    public void FlowerCustomerServed() { }

    public int CollectedInLevel => 0;

    public void GameCompleted() { }
}
