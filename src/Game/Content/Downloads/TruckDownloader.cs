/*
 * Takes one tab's truck from the tap to its arrival. DownloadTruck opens the choice pop, which
 * calls StartDownload if the player picks this truck. The fetch runs as a routine on a shared host
 * and ends in Finish, which closes the panel and then either reports the failure or records the
 * version, raises TruckDownloaded and calls Welcome.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Content;

/// <summary>Downloads the truck of one tab.</summary>
public sealed class TruckDownloader(MyTruckButton TruckButton) : Component
{
    private const int StuckSeconds = 60;

    private Routine? downloadTimer;
    private bool isDownloading;

    public Signal TruckDownloaded { get; } = new();

    /// <summary>Whether the device is online; if not, the player is told.</summary>
    public static bool DemandInternet()
    {
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        return !InternetConnection.IsInternetOff;
    }

    /// <summary>Gives a truck that has just arrived its tab and its upgrade record.</summary>
    public static void Welcome(int truck)
    {
        AllTruckTabInitializer.instance?.InitAllTruckTabs();
        AllTruckTabInitializer.instance?.ReloadData();
        // Runs even when no tab list is present, since the saved upgrades do not depend on it.
        GameDataSave.instance.CheckDictonaryContainsUpgrades(truck);
    }

    public void DownloadTruck()
    {
        // A run over all trucks blocks this tap silently; only a download of this tab's own truck
        // shows the bubble.
        if (AllTruckDownloaderPop.instance.Exists())
            return;
        if (isDownloading)
            DownloadAlreadyRunningPop.Show(DownloadAlreadyRunningPop.AlreadyRunning, Node);
        else if (DemandInternet())
            DownloadSmallChoicePop.instance?.OpenPanel(TruckButton.TruckIndex, this);
    }

    public void StartDownload()
    {
        // Tested again because the storage check answers through a callback, and a run over all
        // trucks may have begun since the tap.
        if (AllTruckDownloaderPop.instance.Exists() || DownloadSmallChoicePop.instance is not { } choice)
            return;
        var truck = TruckButton.TruckIndex;
        var panel = choice.downloadingpanelHandler;
        choice.OpenFillerPanel();
        // Clears the cached bundle before the fetch begins, so that an update does not end up with
        // the old one.
        AssetBundleDownloader.RemoveFromCache(truck);
        isDownloading = true;
        // The panel closes early, and leaving the list then must not end the download.
        var host = CoroutineHandler.Instance;
        // After 60 seconds this only sends a report; the download itself goes on.
        downloadTimer = host.CallAfter(Wait.RealSeconds(StuckSeconds), ReportStuck);
        host.StartRoutine(
            AssetBundleDownloader.DownloadTruck(
                truck,
                succeeded => Finish(truck, succeeded),
                progressImage: panel.Filler,
                onProgress: panel.IncreaseGreenFiller
            )
        );
    }

    private static void ReportStuck() =>
        StuckReport.Send(AlwaysAliveScript.instance.CurrentTruckIndex, "Download", "DownloadTime");

    private void Finish(int truck, bool succeeded)
    {
        isDownloading = false;
        // Without this a finished download would still be reported as stuck.
        downloadTimer?.Stop();
        AssetBundleDownloader.CurrentDownloadingTruck = 0;
        DownloadSmallChoicePop.instance?.CloseFillerPanel();
        if (!succeeded)
        {
            // The tab may be gone by now, as the routine does not live on it. Its player has left
            // the list, so the failure is not announced.
            if (this.Exists())
                InternetConnection.OpenNoInternetConnectionPanel(null);
            return;
        }
        // Recorded before the signal is raised, so its listeners already find the new version
        // noted.
        DBKeys.SetNewTruck_Bundle_Download_OnCurrentVersion(truck);
        TruckDownloaded.Raise();
        Welcome(truck);
    }
}
