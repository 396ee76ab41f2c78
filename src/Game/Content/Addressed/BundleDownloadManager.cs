/*
 * Starts bundle downloads as routines and hands callers a process object to follow. Area and
 * minigame requests pass through Request, which keeps each one in a list until its routine ends,
 * so that asking again returns the running process. Requests by address are not listed: each call
 * starts a new one, and the caller watches its isDone. The class also sums the file sizes of
 * several addresses.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Downloads any bundle by its address, and keeps track of area and minigame requests.</summary>
public sealed class BundleDownloadManager : Component
{
    /// <summary>
    /// Used both to store bundles fetched by address and to look for them, so the two must stay the
    /// same for a cached copy to be found.
    /// </summary>
    private const int CacheVersion = 0;
    private const int None = BundleDownloadProcess.None;

    private readonly List<BundleDownloadProcess> bundleDownloadProcesses = [];

    /// <summary>
    /// Raised after a listed area or minigame request that succeeded, not after downloads by
    /// address.
    /// </summary>
    public static event Action? onBundleDownloadComplete;

    public static BundleDownloadManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static bool IsLocallyCached(string address) => Services.Bundles.Holds(address, CacheVersion);

    public void CheckForDownloadArea(int area) => Request(area, None, DownloadStringType.AreaString);

    public void CheckForDownloadMiniGame_Data(int miniGame) => Request(None, miniGame, DownloadStringType.MiniGame);

    public BundleDownloadProcess? CheckForDownloadMiniGame_MetaData(int miniGame) =>
        Request(None, miniGame, DownloadStringType.MiniGameMetaData);

    /// <summary>
    /// The area decides when one is given: (2, None) finds area 2, (None, 4) finds minigame 4, and
    /// (None, None) finds nothing.
    /// </summary>
    public BundleDownloadProcess? GetBundleDownloadProcess(int area, int miniGame) =>
        bundleDownloadProcesses.Find(process =>
            area == None
                ? miniGame != None && process.MiniGameNoToDownload == miniGame
                : process.AreaNoToDownload == area
        );

    /// <summary>True when the area is free to be requested, whatever the name says.</summary>
    public bool IsAreaBundleDownloadInProcess(int area) => GetBundleDownloadProcess(area, None) is null;

    public void GetFileSize(string address, Action<float> callback) => GetFileSize([address], callback);

    /// <summary>Asks for all at once, and answers with the sum in megabytes.</summary>
    public void GetFileSize(IReadOnlyList<string> addresses, Action<float> callback)
    {
        // The count is complete before the first routine starts, so an early answer cannot end the
        // sum too soon. The last answer triggers the callback; an empty list starts nothing and
        // gets no answer.
        var (total, waiting) = (0L, addresses.Count);
        foreach (var address in addresses)
            StartRoutine(MyAssetBundleFileSize.GetFileSize(address, Add));

        void Add(long bytes)
        {
            total += bytes;
            if (--waiting == 0)
                callback(MyAssetBundleFileSize.ToMegabytes(total));
        }
    }

    /// <summary>Null when offline or without an address.</summary>
    public URLBundleDownloadProcess<T>? CheckForDownloadFromURL<T>(string address, string assetName)
        where T : class
    {
        if (InternetConnection.IsInternetOff || string.IsNullOrEmpty(address))
            return null;
        var process = new URLBundleDownloadProcess<T>(address, assetName);
        StartRoutine(Download(process));
        return process;
    }

    protected override void OnCreated() => Instance ??= this;

    private static IEnumerator<Wait> Download<T>(URLBundleDownloadProcess<T> process)
        where T : class
    {
        process.downloadProcessState = DownloadProcessState.DOWNLOADING;
        var succeeded = false;
        yield return Wait.For(
            process.Load(CacheVersion, isAvailable: true, process, result => succeeded = result == ResultData.Success)
        );
        // The final state is set before isDone, so whoever waits for isDone can read the result at
        // once.
        process.OnBundleDownloadProcessResultCallback(succeeded);
        process.isDone = true;
    }

    private BundleDownloadProcess? Request(int area, int miniGame, DownloadStringType kind)
    {
        // The kind plays no part in the search, so asking for the metadata of a minigame whose
        // data is being fetched returns that data request. Offline, a running process is still
        // returned, otherwise null.
        var running = GetBundleDownloadProcess(area, miniGame);
        if (running is not null || InternetConnection.IsInternetOff)
            return running;
        var process = new BundleDownloadProcess { AreaNoToDownload = area, MiniGameNoToDownload = miniGame };
        // Listed before its routine starts, so that a repeated request finds it.
        bundleDownloadProcesses.Add(process);
        StartRoutine(Download(process, kind));
        return process;
    }

    private IEnumerator<Wait> Download(BundleDownloadProcess process, DownloadStringType kind)
    {
        process.downloadProcessState = DownloadProcessState.DOWNLOADING;
        // Stays false unless the load calls back. GetAssetBundle ends without doing so, and the
        // process then ends as FAILED.
        var succeeded = false;
        yield return Wait.For(
            MyAssetBundleManager.GetAssetBundle(
                process,
                kind,
                AreaType.UpdateDownloadArea,
                process,
                result => succeeded = result == ResultData.Success
            )
        );
        // The process stays listed and DOWNLOADING for two more frames, even when the load ends at
        // once.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        process.OnBundleDownloadProcessResultCallback(succeeded);
        if (succeeded)
            Log.Guard(onBundleDownloadComplete);
        // Removed last, so listeners of the event still find the process, already marked SUCCESS.
        // From here on the same number can be requested again.
        bundleDownloadProcesses.Remove(process);
    }
}
