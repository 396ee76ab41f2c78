/*
 * Fetches the bundle at an address and takes one asset from it into bundleLoadResult. Load is a
 * routine run by BundleDownloadManager or MyAssetBundleManager, which choose the cache version; it
 * reports progress on the way and the outcome through the callback. It does not set isDone, which
 * is left to whoever runs it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>A request for one asset of the bundle at an address.</summary>
public sealed class URLBundleDownloadProcess<T>(string downloadURL, string assetName) : DownloadProcess
    where T : class
{
    public T? bundleLoadResult { get; private set; }
    public bool isDone { get; set; }
    public string Address => downloadURL;

    /// <summary>Without a connection or a cached copy it only tells the player, and does not call back.</summary>
    internal IEnumerator<Wait> Load(
        int version,
        bool isAvailable,
        IDownloadProgressCallback? receiver,
        Action<ResultData> callback
    )
    {
        if (!isAvailable)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check your Internet Connection");
            yield break;
        }
        using var request = Services.ContentHost.GetBundle(downloadURL, version);
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
            // Reported after the frame's wait, so a request that is done from the start reports no
            // progress.
            receiver?.OnProgress(request.Progress);
        }
        if (request.Bundle is not { } bundle)
        {
            DebugClass.DebugErrorMessage("Url Bundle Download Fail Reason : " + request.Error);
            if (request.Result == ContentResult.ConnectionError)
                DebugClass.DebugErrorMessage("ConnectionError");
            callback(ResultData.Failed);
            yield break;
        }
        var folder = BundleAssets.MountByAddress(downloadURL, bundle);
        // The asset is taken before the bundle is closed. Success follows whatever Take gave, so
        // callers should check bundleLoadResult for null.
        Log.Guard(() => bundleLoadResult = BundleAssets.Take<T>(folder, assetName));
        bundle.Close();
        callback(ResultData.Success);
    }
}
