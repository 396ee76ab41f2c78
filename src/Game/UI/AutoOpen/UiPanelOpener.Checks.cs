/*
 * Decides which panels are due on the map and puts them in the opener's queue. CheckPanels runs as
 * a routine: a due update goes to the front, and a frame later AddPanelsInAutoOpen appends the
 * others. The flag set at its end releases PlayArrivalEffects, which leads on to opening the
 * queue. Panels open from the front, so the order of the checks is the order the player sees.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Shop;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

public sealed partial class UiPanelOpener
{
    private const int NotificationAskLevel = 4;

    /// <summary>
    /// Static, so it outlives this opener: the popup is queued once while the game runs, not once
    /// per map.
    /// </summary>
    private static bool isNoInternetShown;
    private bool isPanelOpenConditionChecked;

    public delegate void PanelOpenChecker();

    /// <summary>Raised once a run, after the opener's own checks: the moment for live events to queue their panels.</summary>
    public event PanelOpenChecker? panelOpenChecker;

    private IEnumerator<Wait> CheckPanels()
    {
        if (AutoPlayModule.IsAutoModuleStepRunning)
            yield break;
        if (UpdateCheckFirst.instance is { } update)
            yield return Wait.For(StartRoutine(update.CheckForGameUpdate(isDue => InsertFirst(update, isDue))));
        yield return Wait.NextFrame;
        Log.Guard(AddPanelsInAutoOpen);
        isPanelOpenConditionChecked = true;
    }

    private void AddPanelsInAutoOpen()
    {
        if (InternetConnection.IsInternetOff && !isNoInternetShown)
        {
            isNoInternetShown = true;
            InsertInQueue(NoInternetActionPopUp.instance);
        }
        if (NoAdsPopupController.instance is { } noAds && NoAdsPopupController.HasAutoOpen())
        {
            // Must be set before CallOnce runs, which reads it once and does not take back a level
            // panel already queued.
            IsNotOpenAutoLevel = true;
            InsertInQueue(noAds);
        }
        if (HarvestUnlockNotification.instance is { } harvest && harvest.CanShowPanel())
            InsertInQueue(harvest);
        // A missing achievement controller keeps the panel out, but a missing gift spawner does
        // not, since null != true holds.
        if (
            AchievementPopupController.instance?.HasNewAchievementAvailable() == true
            && NewTruckGiftSpawner.instance?.hasCloneGenerated != true
        )
            InsertInQueue(AchievementPopAnimation.instance);
        AddOffers();
        if (RateUsScript.instance is { } rating && rating.CheckRateUsPopupOn())
            InsertInQueue(rating);
        AddNotificationPopup();
        panelOpenChecker?.Invoke();
    }

    private static void AddOffers()
    {
        // Caught here so that a failing offer check does not also cost the rating, notification
        // and event panels that follow.
        try
        {
            AutoOpenOfferController.Instance?.CheckForAutoOpenOffersAdd();
        }
        catch (Exception failure)
        {
            Log.Error("AddPanelsInAutoOpen: " + failure.Message, failure);
        }
    }

    private void AddNotificationPopup()
    {
        if (NotificationPopupController.instance is not { } popup || LocalNotificationManager.instance is not { } notes)
            return;
        // This test wins over the level test, and only the other path sets isSetPopup. There, a
        // highest level of 3 queues nothing, while 4 leaves the choice to
        // OpenNotificationAllowance.
        if (notes.Has7ClaimAvailable())
            InsertInQueue(popup);
        else if (
            MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= NotificationAskLevel
            && notes.OpenNotificationAllowance()
        )
        {
            popup.isSetPopup = true;
            InsertInQueue(popup);
        }
    }
}
