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

    /// <summary>Answers with an unattached kitchen from <see cref="KitchenBuilder.Build(KitchenDefinition)"/>.</summary>
    public static IEnumerator<Wait> LoadFromCacheTruck(int truck, Action<Node?> callback)
    {
        yield break;
    }

    public static IEnumerator<Wait> LoadFromCacheBuildEvent<T>(string assetName, Action<T?> callback)
        where T : class
    {
        yield break;
    }

    /// <summary>Lets go of every bundle that is open.</summary>
    public static void UnloadAll() { }

    public static IEnumerator<Wait> DownloadTruck(
        int truck,
        Action<bool> callback,
        bool canAbortIfTakeTime = false,
        int timeoutSeconds = 0
    )
    {
        callback(false);
        yield break;
    }
}
