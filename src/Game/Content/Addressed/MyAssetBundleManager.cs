/*
 * Serves loads of bundles by address, and answers area and minigame requests with a routine that
 * ends at once. GetAssetBundleWithURL adds the cache version and the connection check, then leaves
 * the work to the process's own Load.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

public enum DownloadStringType
{
    AreaString,
    VersionHelperString,
    AreaTabSprites,
    MiniGame,
    MiniGameMetaData,
}

public enum AreaType
{
    CurrentArea,
    TempArea,
    UpdateDownloadArea,
    AreaTabSprites,
}

/// <summary>Loads bundles by address at the trucks' cache version. The game has no areas or minigames to load.</summary>
public sealed class MyAssetBundleManager : Component
{
    public static MyAssetBundleManager? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsConnectedToInternet { get; init; } = true;

    /// <summary>
    /// Looks under both versions, since BundleDownloadManager stores its downloads under a
    /// different one from the trucks.
    /// </summary>
    public static bool IsLocallyCached(string address) =>
        BundleDownloadManager.IsLocallyCached(address)
        || Services.Bundles.Holds(address, AssetBundleDownloader.VersionCode);

    /// <summary>Ends without calling back, as no such bundle exists.</summary>
    public static IEnumerator<Wait> GetAssetBundle(
        BundleDownloadProcess process,
        DownloadStringType kind,
        AreaType areaType,
        IDownloadProgressCallback? receiver,
        Action<ResultData> callback
    )
    {
        // Makes the method an iterator, so that callers can wait on it as on a real load.
        yield break;
    }

    /// <summary>
    /// Load gets isAvailable as false only when IsConnectedToInternet is false and neither version
    /// is cached.
    /// </summary>
    public IEnumerator<Wait> GetAssetBundleWithURL<T>(
        URLBundleDownloadProcess<T> process,
        IDownloadProgressCallback? receiver,
        Action<ResultData> callback
    )
        where T : class =>
        process.Load(
            AssetBundleDownloader.VersionCode,
            IsConnectedToInternet || IsLocallyCached(process.Address),
            receiver,
            callback
        );

    protected override void OnCreated() => instance ??= this;
}
