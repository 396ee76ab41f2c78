namespace Brisketvale.Game;

/// <summary>The bot's step on the map: it plays the level that the map's play button shows, or opens the next truck.</summary>
public sealed class AutoLevelChanger : AutoPlayStep
{
    private const float TruckSeconds = 10;
    private const float PanelSeconds = 2;

    protected override IEnumerator<Wait> Steps()
    {
        if (KeyStorageController.instance is { } keys && keys.CheckForNewTruckUnlock())
        {
            keys.TruckCompleteGiftBox();
            yield return Wait.Seconds(TruckSeconds);
            LevelsAndTruckViewController.instance?.StartLoadingTruckSelection();
            yield return Wait.Seconds(TruckSeconds);
        }
        else
        {
            AutoOpenLevelPanel.instance?.PlayCurrentSelectedLevel();
            yield return Wait.Seconds(PanelSeconds);
            // The panel itself decides: the level, the lives panel, or the upgrade screen first.
            if (NewLevelPanel.instance is { PopAnimInstance.isPopupOn: true } panel)
                panel.PlayGameNow();
            // A key won before the truck's last sub-levels opened the next truck, and this one has nothing left.
            else if (Journey.CurrentTruck < Journey.NewestTruck)
            {
                Journey.Visit(Journey.NewestTruck);
                yield return Wait.Seconds(TruckSeconds);
            }
        }
        Finish();
    }
}
