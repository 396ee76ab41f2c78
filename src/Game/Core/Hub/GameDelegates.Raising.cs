/*
 * Announces the hub's events: each public method calls the listeners in one event's private list,
 * so features raise an event through its method. Events without data use static lambdas, and those
 * with data capture the argument for the listeners. Failures are treated in four ways: some
 * methods add no guard, some guard the whole raise, the delete event guards each listener, and the
 * ad events clear their list and log.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.Core;

public static partial class GameDelegates
{
    /// <summary>
    /// The lambda captures nothing, so one delegate is created and reused by later raises.
    /// </summary>
    public static void RaiseOnLogout() => logout.Raise(static listener => listener());

    public static void RaiseOnLogin() => login.Raise(static listener => listener());

    public static void RaiseOnUserDataChanged() => userDataChaged.Raise(static listener => listener());

    public static void RaiseOnUserDataParsed() => userDataParsed.Raise(static listener => listener());

    public static void RaiseOnUserProfileChange() => userProfileChange.Raise(static listener => listener());

    public static void RaiseOnNewCardCollectAnimation() => cardCollectAnimation.Raise(static listener => listener());

    public static void RaiseOnLevelWin() => levelWin.Raise(static listener => listener());

    public static void RaiseOnLevelEnd() => levelEnd.Raise(static listener => listener());

    public static void RaiseOnLevelLose() => levelLose.Raise(static listener => listener());

    public static void RaiseOnLevelPause() => levelPause.Raise(static listener => listener());

    public static void RaiseOnLevelExtraCustomerPopUpOpen() =>
        levelExtraCustomerPopUpOpen.Raise(static listener => listener());

    public static void RaiseOnTruckFinished() => truckFinished.Raise(static listener => listener());

    /// <summary>
    /// Captures the customer, so each raise makes a new delegate, and the listeners are all given
    /// the same instance.
    /// </summary>
    public static void RaiseOnCustomerLeave(CustomerMaster customer) =>
        customerLeave.Raise(listener => listener(customer));

    public static void Raise_SendHeartHelp() => sendHeartHelp.Raise(static listener => listener());

    public static void Raise_OnEventDataUpdate(EventInfoP info) => eventUpdate.Raise(listener => listener(info));

    public static void RaiseOnHintActivate() => hintActivate.Raise(static listener => listener());

    /// <summary>
    /// CompleteStart calls this after it has set the client and the initialized flag, so listeners
    /// can use the database. The task is the finished availability check. This event comes before
    /// the actions added through AddFirebaseInitAction.
    /// </summary>
    public static void RaiseOnFirebaseInitialized(Task startUp) =>
        firebaseInitialized.Raise(listener => listener(startUp));

    public static void RaiseOnLevelPanelOpen() => levelPanelOpen.Raise(static listener => listener());

    public static void RaiseOnLevelPanelClose() => levelPanelClose.Raise(static listener => listener());

    public static void RaiseOnUpdateLeaderBoardUsers() => updateLeaderBoardUsers.Raise(static listener => listener());

    public static void RaiseOnUpdateLeaderBoardTeams() => updateLeaderBoardTeams.Raise(static listener => listener());

    public static void RaiseOnUpdateLogInStatus() => updateLogInStatus.Raise(static listener => listener());

    public static void RaiseOnSceneLoaderDeActivateCallback() =>
        sceneLoaderDeActivate.Raise(static listener => listener());

    public static void RaiseOnTruckDownloadFail() => truckDownloadFail.Raise(static listener => listener());

    public static void RaiseOnWatchedAd() => watchedAd.Raise(static listener => listener());

    /// <summary>Every store resets itself, even when one before it fails.</summary>
    public static void RaiseOnDeleteUserDataInvoke() =>
        deleteUserData.Raise(static listener => Log.Guard(listener.Invoke));

    /// <summary>
    /// The three ad events share one way of handling failure but not their lists, so a failure in
    /// one leaves the listeners of the other two in place.
    /// </summary>
    public static void Raise_OnAdHideShow(bool isShown) => RaiseAdEvent(adShow, isShown);

    public static void Raise_OnRewardedAdLoaded(bool isLoaded) => RaiseAdEvent(rewardedAdLoaded, isLoaded);

    public static void Raise_OnRewardedAdStartToLoad(bool isLoading) => RaiseAdEvent(rewardedAdStartToLoad, isLoading);

    public static void RaiseOnLoginWithFacebook() => loginWithFacebook.Raise(static listener => listener());

    public static void RaiseOnAdsInitlized() => adsInitlized.Raise(static listener => listener());

    public static void RaiseOnUpdateNotification() => notificationUpdate.Raise(static listener => listener());

    public static void RaiseOnUpdateUserProgress() => updateUserProgress.Raise(static listener => listener());

    public static void RaiseOnUICurrentPanelChange(Node panel) =>
        uICurrentPanelChange.Raise(listener => listener(panel));

    /// <summary>
    /// The guard is around the whole raise. It keeps a failure from the caller, but does not shield
    /// the listeners from one another as the delete event does.
    /// </summary>
    public static void Raise_OnBannerAdViewRefresh() =>
        Log.Guard(() => bannerAdViewRefresh.Raise(static listener => listener()));

    public static void Raise_OnUpgradeItemComplete() =>
        Log.Guard(() => upgradeItemComplete.Raise(static listener => listener()));

    public static void Raise_OnCheatModuleActive(bool isOn) =>
        Log.Guard(() => cheatModuleActive.Raise(listener => listener(isOn)));

    public static void Raise_InAppPurchasedCallback() =>
        Log.Guard(() => inAppPurchased.Raise(static listener => listener()));

    // A failing listener must not break the ad service. It costs the event all of its listeners.
    private static void RaiseAdEvent(Listeners<ShowAdsEvent> listeners, bool value)
    {
        // Stands around the whole raise, not each listener, so a failure that leaves Raise ends
        // the round.
        try
        {
            listeners.Raise(listener => listener(value));
        }
        catch (Exception failure)
        {
            // Later raises reach nobody until a listener is added again. With three listeners of
            // which the second throws, all three are dropped, the first and third included.
            listeners.Clear();
            Log.Failure(failure);
        }
    }
}
