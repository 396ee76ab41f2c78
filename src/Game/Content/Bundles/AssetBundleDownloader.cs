using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Downloads and caches the trucks that do not come with the game.</summary>
public static partial class AssetBundleDownloader
{
    /// <summary>The same for every truck: a changed one is fetched again by removing it from the cache.</summary>
    public const int VersionCode = 2;

    /// <summary>The truck whose download began last.</summary>
    public static int CurrentDownloadingTruck { get; set; }

    /// <summary>Bundles hold only data, so one host serves every platform.</summary>
    public static string ServerUrl => AssetBundleLink.GetAndroidBundleLink();

    public static IEnumerable<int> DownloadableTrucks =>
        Enumerable.Range(1, TruckTable.All.Count).Skip(TrucksLevelMaintain.TrucksAvailableInLocal);

    public static IEnumerable<int> MissingTrucks => DownloadableTrucks.Where(truck => !IsAvailableInLocal(truck));

    public static string BundleName(int truck) => $"truck{truck}";

    public static string GetURL(int truck) => ServerUrl + BundleName(truck);

    /// <summary>The truck's bundle, from the cache, or fetched and checked for what it holds before it is kept.</summary>
    public static ContentRequest GetTruck(int truck) =>
        Services.ContentHost.GetBundle(GetURL(truck), VersionCode, bundle => TruckBundleCheck.Faults(truck, bundle));

    public static bool IsAvailableInLocal(int truck) => Services.Bundles.Holds(GetURL(truck), VersionCode);

    public static void RemoveFromCache(int truck) => Services.Bundles.Remove(BundleName(truck));

    /// <summary>Removes every downloaded bundle.</summary>
    public static void ClearCache() => Services.Bundles.Clear();

    /// <summary>Fetches a truck into the cache and calls back once. Progress is only reported along with a bar.</summary>
    public static IEnumerator<Wait> DownloadTruck(
        int truck,
        Action<bool>? callback,
        bool canAbortIfTakeTime = false,
        int timeoutSeconds = 0,
        Image? progressImage = null,
        Action<float>? onProgress = null
    )
    {
        CurrentDownloadingTruck = truck;
        using var request = GetTruck(truck);
        for (var timer = 0f; !request.IsDone; timer += Time.Delta)
        {
            var isCutOff = !Services.Device.IsOnline && !IsAvailableInLocal(truck);
            if (isCutOff || (canAbortIfTakeTime && timer > timeoutSeconds))
            {
                request.Dispose();
                callback?.Invoke(false);
                yield break;
            }
            Report(request.Progress);
            yield return Wait.NextFrame;
        }
        Report(1);
        if (!request.Succeeded)
            DebugClass.DebugErrorMessage($"Truck {truck} was not downloaded: {request.Error}");
        callback?.Invoke(request.Succeeded);

        void Report(float progress)
        {
            if (progressImage is null)
                return;
            progressImage.FillAmount = progress;
            onProgress?.Invoke(progress);
        }
    }
}
