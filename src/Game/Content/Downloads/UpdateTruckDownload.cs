/*
 * Decides whether a truck's tab offers an update. Scale serves as the visible state, 0 for hidden
 * and 1 for shown, and IsAvailableTruckUpdate reads it back. The button sits inside the marker, so
 * it is seen only when InitAll has enabled it and InitUpdateStatus shows the marker.
 */
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Content;

/// <summary>The marker on a truck's tab that offers newer content.</summary>
public sealed class UpdateTruckDownload : Component
{
    private MyTruckButton ThisTruckButton = null!;
    private Node UpdateAvailableObj = null!;
    private Node UpdateButton = null!;

    public bool IsAvailableTruckUpdate => UpdateAvailableObj.Scale != Vector2.Zero;

    private int Truck => ThisTruckButton.TruckIndex;

    public static UpdateTruckDownload Create(MyTruckButton tab)
    {
        var updater = new UpdateTruckDownload { ThisTruckButton = tab };
        // Shares the tab's own click handler, so a tap on the button is handled like a tap on the
        // tab.
        updater.UpdateButton = OrangeButton("Update", tab.TruckButtonClicked, 280, 100).Node;
        updater.UpdateAvailableObj = new Node("UpdateAvailable", updater, updater.UpdateButton).Scaled(0);
        return updater;
    }

    public void InitAll(bool isHideDownloadButton)
    {
        UpdateButton.Scaled(isHideDownloadButton || Truck < TruckUpdateCheck.FirstUpdatableTruck ? 0 : 1);
        InitUpdateStatus();
    }

    /// <summary>
    /// An outdated truck that is not stored locally has no old content to replace, so it is just
    /// marked up to date. One that is stored shows the marker unless its tab is locked, in which
    /// case the scale stays as it was.
    /// </summary>
    public void InitUpdateStatus()
    {
        if (!TruckUpdateCheck.IsOutdated(Truck))
            UpdateAvailableObj.Scaled(0);
        else if (!AssetBundleDownloader.IsAvailableInLocal(Truck))
            TruckUpdatedSetup();
        else if (ThisTruckButton.GetThisTruckState() != AllTruckTabInitializer.TruckTabButtonState.Locked)
            UpdateAvailableObj.Scaled(1);
    }

    public void TruckUpdatedSetup() => TruckUpdateCheck.MarkUpToDate(Truck);

    public void ClearTruckData() => AssetBundleDownloader.RemoveFromCache(Truck);
}
