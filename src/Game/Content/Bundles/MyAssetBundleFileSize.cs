using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Asks the content host how large its bundles are.</summary>
public static class MyAssetBundleFileSize
{
    public const long Unknown = -1;

    public static float ToMegabytes(long bytes) => bytes / 1_000_000f;

    /// <summary>The megabytes of a truck's bundle as it was built with the game.</summary>
    public static float PackedSize(int truck) =>
        ToMegabytes(Services.ContentHost.PackedSize(AssetBundleDownloader.BundleName(truck)));

    /// <summary>Answers in bytes, or with <see cref="Unknown"/>.</summary>
    public static IEnumerator<Wait> GetFileSize(string address, Action<long> callback)
    {
        using var request = Services.ContentHost.Head(address);
        yield return Wait.Until(() => request.IsDone);
        if (!request.Succeeded)
            DebugClass.DebugErrorMessage("Error While Getting Length: " + request.Error);
        // No bundle is empty: a length of 0 is a host that did not say.
        callback(request.Succeeded && request.ContentLength > 0 ? request.ContentLength : Unknown);
    }

    /// <summary>Answers in megabytes, below zero when the size is unknown.</summary>
    public static IEnumerator<Wait> GetSingleFileSize(int truck, Action<float> callback) =>
        GetFileSize(AssetBundleDownloader.GetURL(truck), bytes => callback(ToMegabytes(bytes)));

    /// <summary>Answers after each missing truck with the megabytes and the number of trucks so far.</summary>
    public static IEnumerator<Wait> GetAllAreaSize(Action<float, int> callback)
    {
        var (total, count) = (0f, 0);
        foreach (var truck in AssetBundleDownloader.MissingTrucks)
            yield return Wait.For(
                GetSingleFileSize(truck, size => callback(total += MathF.Round(Math.Max(0, size), 2), ++count))
            );
    }
}
