namespace Brisketvale.Game;

/// <summary>Counts for the weekly hunt during a level.</summary>
[Placeholder]
public sealed class MyHuntCollectInGameplay : Component
{
    public static MyHuntCollectInGameplay? instance => null;

    public void CollectHunt(ChestHuntType type, int value) { }
}
