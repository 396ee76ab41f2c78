namespace Brisketvale.Game;

/// <summary>Counts for the harvest events during a level.</summary>
[Placeholder]
public sealed class HarveshCollectGamplay : Component
{
    public static HarveshCollectGamplay? instance => null;

    public void CollectForHarvestEvent(MyHarvestType type, int amount) { }
}
