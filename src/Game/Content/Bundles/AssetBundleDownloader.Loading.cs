using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Content;

public static partial class AssetBundleDownloader
{
    private const string CacheError = "TestDownLoadFromCache Error: ";

    // The trucks whose cached bundle passed the check in this run. One cached before the check is checked once.
    private static readonly HashSet<int> proven = [];

    /// <summary>How far the build-up event's bundle has come, from 0 to 1.</summary>
    public static float BuildUpProgress { get; private set; }

    /// <summary>Lets go of every bundle that is open.</summary>
    public static void UnloadAll() => BundleAssets.CloseAll();

    /// <summary>Answers with an unattached kitchen. A bundle that cannot be opened gets no answer.</summary>
    public static IEnumerator<Wait> LoadFromCacheTruck(int truck, Action<Node?> callback) =>
        OpenTruck(
            truck,
            "Error: ",
            () => callback(KitchenDefinition.Exists(truck) ? KitchenBuilder.Build(KitchenDefinition.Load(truck)) : null)
        );

    public static IEnumerator<Wait> LoadFromCacheTruckUpgrades<T>(int truck, Action<T?> callback)
        where T : class =>
        OpenTruck(truck, CacheError, () => callback(new TruckUpgradeScriptables(ItemTable.Load(truck)) as T));

    /// <summary>The event's bundle is fetched anew each time, past the cache.</summary>
    public static IEnumerator<Wait> LoadFromCacheBuildEvent<T>(string assetName, Action<T?> callback)
        where T : class
    {
        UnloadAll();
        var address = ServerUrl + "buildevent";
        using var request = Services.ContentHost.GetBundle(address, version: null);
        do
        {
            yield return Wait.NextFrame;
            BuildUpProgress = request.Progress;
        } while (!request.IsDone);
        if (request.Bundle is not { } bundle)
            yield break;
        var folder = BundleAssets.MountByAddress(address, bundle);
        Deliver("LoadFromCacheBuildEvent Error: ", () => callback(BundleAssets.Take<T>(folder, assetName)));
    }

    private static IEnumerator<Wait> OpenTruck(int truck, string errorPrefix, Action answer)
    {
        UnloadAll();
        using var request = GetTruck(truck);
        yield return Wait.Until(() => request.IsDone);
        if (request.Bundle is not { } bundle)
        {
            DebugClass.DebugErrorMessage(CacheError + request.Error);
            yield break;
        }
        if (!proven.Contains(truck) && TruckBundleCheck.Faults(truck, bundle) is [_, ..] faults)
        {
            DebugClass.DebugErrorMessage(
                $"Truck {truck} is dropped, to be downloaded again: {string.Join("; ", faults)}"
            );
            RemoveFromCache(truck);
            yield break;
        }
        proven.Add(truck);
        BundleAssets.Mount(TruckTable.FolderOf(truck), bundle);
        Deliver(errorPrefix, answer);
    }

    // Whoever waits for the load carries on, even if the asset is of no use.
    private static void Deliver(string errorPrefix, Action answer)
    {
        try
        {
            answer();
        }
        catch (Exception failure)
        {
            Log.Error(errorPrefix + failure.Message, failure);
        }
    }
}
