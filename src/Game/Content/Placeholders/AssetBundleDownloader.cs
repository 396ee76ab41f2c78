namespace Brisketvale.Game;

/// <summary>Downloads and caches the trucks that do not come with the game.</summary>
[Placeholder]
public static class AssetBundleDownloader
{
    public static bool IsAvailableInLocal(int truck) => false;

    public static IEnumerator<Wait> LoadFromCacheTruckUpgrades<T>(int truck, Action<T?> callback)
        where T : class
    {
        yield break;
    }

    /// <summary>Removes every downloaded bundle.</summary>
    public static void ClearCache() { }
}
