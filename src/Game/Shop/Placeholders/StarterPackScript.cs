namespace Brisketvale.Game;

/// <summary>Spawns the starter pack's offer.</summary>
[Placeholder]
public sealed class StarterPackScript : Component
{
    public static StarterPackScript? instance => null;

    public void SpawnStarterPack() { }
}
