/*
 * Counts nothing during a level: instance is null, DishGameplayCollect stays 0, and the collect,
 * store and reset calls have empty bodies.
 */
namespace Brisketvale.Game;

/// <summary>Counts for the harvest events during a level.</summary>
[Placeholder]
public sealed class HarveshCollectGamplay : Component
{
    public static HarveshCollectGamplay? instance => null;

    public void CollectForHarvestEvent(MyHarvestType type, int amount) { }

    public int DishGameplayCollect => 0;

    public void StoreCollectedDataInDB() { }

    public void CookingResetDataVariables() { }

    public void DishResetDataVariables() { }
}
