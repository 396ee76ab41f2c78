/*
 * Runs a settings row that starts the download of all missing trucks and mirrors its progress.
 * ShowDownloadProgressIfStarted picks the view: while AllTruckDownloaderPop exists, a routine
 * polls its counters, and otherwise ShowIdle offers what is left or says that nothing is. The row
 * holds no download state of its own, so it can be closed and reopened during a run.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>The settings row that downloads all missing trucks and follows the run.</summary>
public sealed class SettingsDownloadAllTruck : Component
{
    private const float UpdateSeconds = 0.5f;

    private Label DownloadCaption = null!;
    private Label DownloadSize = null!;
    private Node DownloadIcon = null!;
    private Image Filler = null!;
    private Routine? progressUpdate;
    /// <summary>
    /// Becomes true when no truck is missing, and from then on a tap on the row does nothing.
    /// </summary>
    private bool NoDownloadLeft;

    /// <summary>
    /// The pop can still exist after its work is done, so its existence alone does not mean that a
    /// download is running.
    /// </summary>
    public static bool IsDownloadingAllTruck =>
        AllTruckDownloaderPop.instance.Exists() && !AllTruckDownloaderPop.isDownloadProcessDone;

    private static float[] truckDownloadSizes => TrucksLevelMaintain.instance.TruckTabDownloadSize;

    public static SettingsDownloadAllTruck Create(float width, float height = 112)
    {
        var row = new SettingsDownloadAllTruck();
        var edge = width / 2;
        var bar = Bar(width, out row.Filler, height)
            .With(
                Icon("icons/download", height * 0.62f).At(height * 0.6f - edge, 0).Node.Into(out row.DownloadIcon),
                Readout(Style.Count, width * 0.44f).Into(out row.DownloadCaption),
                Readout(Style.Caption.OfSize(32).Right(), width * 0.22f)
                    .At(edge - width * 0.11f - height * 0.3f, 0)
                    .Into(out row.DownloadSize)
            );
        Tappable(bar, row.DownloadAllTruckFromSettings).Named("DownloadAll").With(row);
        return row;
    }

    /// <summary>
    /// Truck numbers start at 1 and the size table at 0: with trucks 2 and 5 missing, entries 1 and
    /// 4 are added. With none missing the sum is 0.
    /// </summary>
    public static float CalculateRemaningTruckDownloadSize() =>
        AssetBundleDownloader.MissingTrucks.Sum(truck => truckDownloadSizes[truck - 1]);

    public void ShowDownloadProgressIfStarted()
    {
        if (AllTruckDownloaderPop.instance.Exists())
        {
            // This can be called again during a run, for instance on a language change, and two
            // routines would then write to the same row.
            progressUpdate?.Stop();
            progressUpdate = StartRoutine(StartDownloadButtonProgress());
        }
        else
            ShowIdle();
    }

    public void DownloadAllTruckFromSettings()
    {
        // The connection test comes last because it opens a panel when offline, which should not
        // happen for a tap that is ignored anyway.
        if (NoDownloadLeft || AllTruckDownloaderPop.instance.Exists() || !TruckDownloader.DemandInternet())
            return;
        AllTruckDownloaderPop.Begin();
        // The row was drawn idle before the run began, so its view is chosen again.
        ShowDownloadProgressIfStarted();
    }

    protected override void OnEnabled()
    {
        GameDelegates.onTruckDownloadFail += OnTruckDownloadFailed;
        // The caption is written by code, so it is written again in a newly chosen language.
        LanguageChanged += ShowDownloadProgressIfStarted;
        ShowDownloadProgressIfStarted();
    }

    protected override void OnDisabled()
    {
        // Undoes the subscriptions of OnEnabled, so a hidden row is not called and a reopened one
        // is not called twice.
        GameDelegates.onTruckDownloadFail -= OnTruckDownloadFailed;
        LanguageChanged -= ShowDownloadProgressIfStarted;
    }

    private IEnumerator<Wait> StartDownloadButtonProgress()
    {
        // Written once, as the size at the start of the run; the loop below leaves it alone,
        // though a failed truck replaces it with what remains.
        SetDownloadSizeInSettingPanel(AllTruckDownloaderPop.truckDownloadSizeWhenStartedDownloading);
        while (AllTruckDownloaderPop.instance.Exists())
        {
            DownloadCaption.Text = Tr("Downloading");
            // A total of 0 is replaced by 1, so the division is defined even before there is
            // anything to count.
            Filler.FillAmount =
                AllTruckDownloaderPop.DownloadedTrucks / Math.Max(1, AllTruckDownloaderPop.TotalTrucksToDownload);
            yield return Wait.RealSeconds(UpdateSeconds);
        }
        // The pop is gone, whether or not every truck arrived, so ShowIdle looks again at which
        // are missing.
        ShowIdle();
    }

    private void ShowIdle()
    {
        if (!AssetBundleDownloader.MissingTrucks.Any())
        {
            AllDownloadedView();
            return;
        }
        DownloadCaption.Text = Tr("Download");
        Filler.FillAmount = 0;
        SetDownloadSizeInSettingPanel(CalculateRemaningTruckDownloadSize());
    }

    private void AllDownloadedView()
    {
        NoDownloadLeft = true;
        DownloadCaption.Text = Tr("All Downloaded");
        Filler.FillAmount = 1;
        DownloadIcon.Hide();
        DownloadSize.Node.Hide();
    }

    private void OnTruckDownloadFailed() => SetDownloadSizeInSettingPanel(CalculateRemaningTruckDownloadSize());

    private void SetDownloadSizeInSettingPanel(float megabytes) => DownloadSize.Text = Numbers.Megabytes(megabytes);
}
