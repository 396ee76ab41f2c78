/*
 * Runs the popup that offers the bundle, from the offer view through the download to its own
 * closing. OpenDownloadPanel stores the caller's callback and shows the offer, StartDownload swaps
 * in the progress view, and the Download routine polls the request once a frame, reports the
 * result and closes the panel. The isDownloading flag ties these together: while it is set,
 * CloseDownloadPanel does nothing. The static methods work without a panel and answer whether a
 * cached bundle can still be used.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Offers the build-up event's bundle for download, states its size and shows the download's progress.</summary>
public sealed class BuildupEventDownloaderScript : Component
{
    /// <summary>
    /// Saved flag rather than a version number: zero means no update is waiting, and any other
    /// value makes IsEventDownloaded drop the cached bundle.
    /// </summary>
    public const string updateVesionKey = "BuilupEventUpdateVersion";
    public const int Version = 0;
    private const string BundleName = "buildevent";

    private PopOpenCloseAnim anim = null!;
    private Image progressBar = null!;
    private Label progressText = null!;
    private Label sizeText = null!;
    private Node needTodownload = null!;
    private Node downloadRunning = null!;
    private Action<bool>? completeAction;
    /// <summary>
    /// Set when the size is first requested and not cleared afterwards, so reopening the panel
    /// keeps the text already there instead of asking again.
    /// </summary>
    private bool isSizeNoted;
    private bool isDownloading;

    public static BuildupEventDownloaderScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        // The fields marked null! are filled by the out arguments while the tree below is built,
        // so the panel must exist first.
        var panel = new BuildupEventDownloaderScript();
        var well = Well(860, 400)
            .With(
                Column(
                        28,
                        Icon("icons/download", 130),
                        Readout(Style.Body, 760).Into(out panel.sizeText),
                        GreenButton("Download", panel.StartDownload, 400)
                    )
                    .Named("Offer")
                    .Into(out panel.needTodownload),
                Column(
                        40,
                        Readout(Style.BigNumber, 300).Into(out panel.progressText),
                        Bar(640, out panel.progressBar, 64)
                    )
                    .Named("Progress")
                    .Hidden()
                    .Into(out panel.downloadRunning)
            );
        return Popup(panel, "Build-up Event", panel.CloseDownloadPanel, well).Into(out panel.anim).Node;
    }

    public static string GetUrl() => AssetBundleDownloader.ServerUrl + BundleName;

    /// <summary>Whether the bundle is cached; a cached one that an update has outdated is dropped.</summary>
    public static bool IsEventDownloaded()
    {
        if (!Services.Bundles.Holds(GetUrl(), Version))
            return false;
        if (!IsUpdateAvailable())
            return true;
        // The flag is cleared along with the removal; left set, it would cause the next downloaded
        // bundle to be dropped as well.
        Services.Bundles.Remove(BundleName);
        UpdateVersion();
        return false;
    }

    public static bool IsUpdateAvailable() => SPrefs.GetInt(updateVesionKey) != 0;

    /// <summary>
    /// Writes zero, which marks the update as dealt with.
    /// </summary>
    public static void UpdateVersion() => SPrefs.SetInt(updateVesionKey, 0);

    /// <summary>The progress as a player reads it: whole percent, at least two digits.</summary>
    public static string Percent(float progress) => Numbers.Percent(MathF.Round(progress * 100), "00");

    /// <param name="action">Told once whether the download succeeded.</param>
    public void OpenDownloadPanel(Action<bool> action)
    {
        // Offline, the panel stays shut and the action is neither stored nor called.
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        needTodownload.Show();
        downloadRunning.Hide();
        completeAction = action;
        isDownloading = false;
        if (!isSizeNoted)
        {
            isSizeNoted = true;
            sizeText.Text = Tr("Loading...");
            StartRoutine(MyAssetBundleFileSize.GetFileSize(GetUrl(), ShowSize));
        }
        anim.OpenPanel();
    }

    public void StartDownload()
    {
        needTodownload.Hide();
        downloadRunning.Show();
        StartRoutine(Download());
    }

    public void CloseDownloadPanel()
    {
        if (isDownloading)
            return;
        // Closing before a download starts drops the callback uncalled, so a caller can't count on
        // an answer.
        completeAction = null;
        anim.ClosePanel();
    }

    protected override void OnCreated() => instance = this;

    // A size that the host cannot tell is not shown, rather than as a download of nothing.
    private void ShowSize(long bytes) =>
        sizeText.Text =
            bytes == MyAssetBundleFileSize.Unknown
                ? ""
                : Tr("Download Size: {0}", Tr("{0} MB", MathF.Round(MyAssetBundleFileSize.ToMegabytes(bytes))));

    private IEnumerator<Wait> Download()
    {
        isDownloading = true;
        ShowProgress(0);
        using var request = Services.ContentHost.GetBundle(GetUrl(), Version);
        while (!request.IsDone)
        {
            if (InternetConnection.IsInternetOff)
            {
                request.Dispose();
                yield return Wait.NextFrame;
                break;
            }
            ShowProgress(request.Progress);
            yield return Wait.NextFrame;
        }
        // Reported before the closing pause, because CloseDownloadPanel clears the callback.
        completeAction?.Invoke(request.Succeeded);
        // A download that failed stays where it stopped: a full bar would tell the player it worked.
        if (request.Succeeded)
            ShowProgress(1);
        yield return Wait.Seconds(1);
        // Must come before the call below, which would otherwise return early and leave the panel
        // open.
        isDownloading = false;
        CloseDownloadPanel();
    }

    private void ShowProgress(float progress)
    {
        // Takes a fraction from 0 to 1: 0.5 fills half the bar and reads as 50.
        progressBar.FillAmount = progress;
        progressText.Text = Percent(progress);
    }
}
