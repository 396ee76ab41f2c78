/*
 * Answers questions about keys with fixed values and stores none, so collecting or resetting keys
 * changes no later answer.
 */
namespace Brisketvale.Game;

/// <summary>The keys of the current truck's levels.</summary>
[Placeholder]
public sealed class KeysOfActiveTruck
{
    public static KeysOfActiveTruck? instance;

    /// <summary>
    /// The first object made becomes instance; later ones leave it in place, because ??= assigns
    /// only over null.
    /// </summary>
    public KeysOfActiveTruck() => instance ??= this;

    public bool IsKeyAvailableOnLevel(int truckIndex, int level) => true;

    public void ActivateLevelKeyOnLevelComplete(int truckIndex, int levelIndex) { }

    /// <summary>
    /// The default is (false, 0), so check found before using position.
    /// </summary>
    public (bool found, int position) IsAnyKeyActiveThenGet() => default;

    public void CollectActiveKey(int truckIndex, int levelIndex) { }

    public bool IsKeyStorageFull(int truckIndex, int keysCollected) => false;

    public void ResetKeysDB() { }
}
