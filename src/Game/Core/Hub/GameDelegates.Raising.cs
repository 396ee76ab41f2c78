namespace Brisketvale.Game;

public static partial class GameDelegates
{
    public static void RaiseOnLogout() => onLogout.Raise(static listener => listener());

    public static void RaiseOnLogin() => onLogin.Raise(static listener => listener());

    public static void RaiseOnUserDataChanged() => onUserDataChaged.Raise(static listener => listener());

    public static void RaiseOnUserDataParsed() => onUserDataParsed.Raise(static listener => listener());

    public static void RaiseOnUserProfileChange() => onUserProfileChange.Raise(static listener => listener());

    public static void RaiseOnNewCardCollectAnimation() => onCardCollectAnimation?.Invoke();

    public static void RaiseOnLevelWin() => onLevelWin?.Invoke();

    public static void RaiseOnLevelEnd() => onLevelEnd?.Invoke();

    public static void RaiseOnLevelLose() => onLevelLose?.Invoke();

    public static void RaiseOnLevelPause() => onLevelPause?.Invoke();

    public static void RaiseOnLevelExtraCustomerPopUpOpen() => onLevelExtraCustomerPopUpOpen?.Invoke();

    public static void RaiseOnTruckFinished() => onTruckFinished?.Invoke();

    public static void RaiseOnCustomerLeave(CustomerMaster customer) => onCustomerLeave?.Invoke(customer);

    public static void Raise_SendHeartHelp() => onSendHeartHelp?.Invoke();

    public static void Raise_OnEventDataUpdate(EventInfoP info) => onEventUpdate?.Invoke(info);

    public static void RaiseOnHintActivate() => onHintActivate?.Invoke();

    public static void RaiseOnFirebaseInitialized(Task startUp) =>
        onFirebaseInitialized.Raise(listener => listener(startUp));

    public static void RaiseOnLevelPanelOpen() => onLevelPanelOpen.Raise(static listener => listener());

    public static void RaiseOnLevelPanelClose() => onLevelPanelClose.Raise(static listener => listener());

    public static void RaiseOnUpdateLeaderBoardUsers() => onUpdateLeaderBoardUsers?.Invoke();

    public static void RaiseOnUpdateLeaderBoardTeams() => onUpdateLeaderBoardTeams?.Invoke();

    public static void RaiseOnUpdateLogInStatus() => onUpdateLogInStatus?.Invoke();

    public static void RaiseOnSceneLoaderDeActivateCallback() =>
        onSceneLoaderDeActivate.Raise(static listener => listener());

    public static void RaiseOnTruckDownloadFail() => onTruckDownloadFail?.Invoke();

    public static void RaiseOnWatchedAd() => onWatchedAd?.Invoke();

    /// <summary>Every store resets itself, even when one before it fails.</summary>
    public static void RaiseOnDeleteUserDataInvoke() =>
        deleteUserDataInvoke.Raise(static listener => Log.Guard(listener.Invoke));

    public static void Raise_OnAdHideShow(bool isShown) => RaiseAdEvent(ref onAdShow, isShown);

    public static void Raise_OnRewardedAdLoaded(bool isLoaded) => RaiseAdEvent(ref onRewardedAdLoaded, isLoaded);

    public static void Raise_OnRewardedAdStartToLoad(bool isLoading) =>
        RaiseAdEvent(ref onRewardedAdStartToLoad, isLoading);

    public static void RaiseOnLoginWithFacebook() => onLoginWithFacebook?.Invoke();

    public static void RaiseOnAdsInitlized() => _adsInitlized?.Invoke();

    public static void RaiseOnUpdateNotification() => onNotificationUpdate?.Invoke();

    public static void RaiseOnUpdateUserProgress() => onUpdateUserProgress?.Invoke();

    public static void RaiseOnUICurrentPanelChange(Node panel) => onUICurrentPanelChange?.Invoke(panel);

    public static void Raise_OnBannerAdViewRefresh() => Log.Guard(() => onBannerAdViewRefresh?.Invoke());

    public static void Raise_OnUpgradeItemComplete() => Log.Guard(() => onUpgradeItemComplete?.Invoke());

    public static void Raise_OnCheatModuleActive(bool isOn) => Log.Guard(() => onCheatModuleActive?.Invoke(isOn));

    public static void Raise_InAppPurchasedCallback() => Log.Guard(() => onInAppPurchased?.Invoke());

    // A failing listener must not break the ad service. It costs the event all of its listeners.
    private static void RaiseAdEvent(ref ShowAdsEvent? listeners, bool value)
    {
        try
        {
            listeners?.Invoke(value);
        }
        catch (Exception failure)
        {
            listeners = null;
            Log.Failure(failure);
        }
    }
}
