using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// The bot's step on the map: it plays the level that the map's play button shows, or opens the next truck. Without a
/// life it waits for one, as it spends no diamonds.
/// </summary>
public sealed class AutoLevelChanger : AutoPlayStep
{
    private const float TruckSeconds = 10;
    private const float PanelSeconds = 2;
    private const float LifeSeconds = 60;

    // Play would only open the lives panel again, over itself, for as long as no life came back.
    private static bool IsOutOfLives => MyDB.GetIntData(DBKeys.LifeStorage) <= 0 && !HeartInfiniteTimer.IsUnlimited;

    protected override IEnumerator<Wait> Steps()
    {
        if (KeyStorageController.instance is { } keys && keys.CheckForNewTruckUnlock())
        {
            keys.TruckCompleteGiftBox();
            yield return Wait.Seconds(TruckSeconds);
            LevelsAndTruckViewController.instance?.StartLoadingTruckSelection();
            yield return Wait.Seconds(TruckSeconds);
        }
        else if (IsOutOfLives)
            yield return Wait.Seconds(LifeSeconds);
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
