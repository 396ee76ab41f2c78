/*
 * Decides what the truck arrows do: open a neighbouring truck, start its download, load the bonus
 * level or explain why the way is closed. Both arrows are ignored while a page is turning. Opening
 * a truck does not change currentTruck here; LevelsInitializer sets it through
 * SetCurrentOpenTruckID once the truck's levels are laid out.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

public sealed partial class LevelNextPreviousController
{
    /// <summary>The truck whose levels are shown.</summary>
    public int currentTruck { get; private set; }

    public void SetCurrentOpenTruckID(int truckID) => currentTruck = truckID;

    public bool IsLastTruck() => currentTruck >= Journey.TruckCount;

    /// <summary>
    /// Trucks count from 1, so the step back from truck 1 asks for 0 and is refused.
    /// </summary>
    public bool IsTruckAvailable(int truckIndex) =>
        truckIndex > 0
        && truckIndex <= Journey.NewestTruck
        && DBKeys.IsNewTruck_Bundle_Download_OnCurrentVersion(truckIndex);

    public void PrevTruckClicked()
    {
        if (!isMoving && IsTruckAvailable(currentTruck - 1))
            OpenTruck(currentTruck - 1);
    }

    public void NextTruckClicked()
    {
        if (isMoving)
            return;
        // The last truck is tested first because no truck follows it.
        if (IsLastTruck())
            LevelsAndTruckViewController.instance?.StartLoadingBonusLevel();
        else if (IsTruckAvailable(currentTruck + 1))
            OpenTruck(currentTruck + 1);
        else
            OpenNewTruckWindow();
    }

    public void OpenTruck(int truckIndex)
    {
        if (AwaitsDownload(truckIndex))
            OpenDownload(truckIndex);
        else
            Journey.Visit(truckIndex);
    }

    /// <summary>Tells the player what stands between them and the next truck.</summary>
    public void OpenNewTruckWindow()
    {
        nextTruckBtn.Show();
        previousTruckBtn.Hide();
        if (IsLastTruck())
        {
            if (TruckLevelConfigs.instance.IsAllLevelCompleted)
                LevelsAndTruckViewController.instance?.StartLoadingBonusLevel();
        }
        else if (AwaitsDownload(currentTruck + 1))
            OpenDownload(currentTruck + 1);
        else
            FindLatestLevel.instance?.OpenNoJobPanel();
    }

    public void OpenDownload(int truckIndex)
    {
        if (AllTruckDownloaderPop.instance.OrNull() is { isPopupOpen: true })
            return;
        // DownloadTruck takes no truck number, so the tab has to be set to the right truck before
        // it is called.
        InitTruckButton(truckIndex);
        TruckButton.TruckDownloader.DownloadTruck();
    }

    /// <summary>
    /// If the highest level lies on truck 4, a missing truck 4 awaits its download, but a missing
    /// truck 5 does not, as it has not been reached.
    /// </summary>
    private static bool AwaitsDownload(int truck) => !Journey.IsOnDevice(truck) && Journey.TruckOfHighestLevel >= truck;

    private void InitTruckButton(int truckID)
    {
        var infos = TruckTabButtonInfos.Of(truckID);
        TruckButton.InitTruckTabButton(infos, infos.State);
    }
}
