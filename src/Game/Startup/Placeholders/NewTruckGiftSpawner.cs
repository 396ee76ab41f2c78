namespace Brisketvale.Game;

/// <summary>Spawns the gift for a new truck.</summary>
[Placeholder]
public sealed class NewTruckGiftSpawner : Component
{
    public static NewTruckGiftSpawner? instance => null;

    public bool hasCloneGenerated => false;
}
