/*
 * Declares the hub's events, each with a delegate type that fixes its arguments and a private list
 * that holds its listeners. A feature subscribes through the public event, whose add and remove
 * pass the handler to the list, and the matching Raise method calls what is in that same list. The
 * lists are static, so a listener with a shorter life than the game has to remove itself. A new
 * event needs a delegate type, which may be a shared one, a list, the event and a Raise method.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.Core;

/// <summary>The hub through which features announce game-wide news without knowing who listens.</summary>
public static partial class GameDelegates
{
    /// <summary>
    /// Shared by the login, logout, user data and user profile events. Handlers get no arguments,
    /// so they have to read the new state elsewhere.
    /// </summary>
    public delegate void OnLoginStateChageEvents();
    public delegate void CardCollectAnimation();
    /// <summary>
    /// Shared by five level events. A handler learns what happened from the event it subscribed to,
    /// not from an argument, so one method added to both the win and the lose event cannot tell
    /// them apart.
    /// </summary>
    public delegate void OnLevelEvents();
    public delegate void OnGameEvents();
    /// <summary>
    /// Carries the customer, so a handler need not look up who left.
    /// </summary>
    public delegate void OnCustomerEvent(CustomerMaster customer);
    public delegate void HintStatus();
    /// <summary>
    /// The task is the availability check of the attempt that succeeded. It has completed by the
    /// time CompleteStart raises the event, so awaiting it does not hold a handler up.
    /// </summary>
    public delegate void FirebaseInitialized(Task startUp);
    public delegate void LevelPanelOpen();
    public delegate void LevelPanelClose();
    public delegate void UpdateLeaderBoardUsers();
    public delegate void UpdateLeaderBoardTeams();
    public delegate void UpdateLogInStatus();
    public delegate void SceneLoaderDeActivate();
    public delegate void OnTruckDownloadFail();
    public delegate void OnWatchedAd();
    public delegate void DeleteUserDataInvoke();
    /// <summary>
    /// Shared by three ad events, and the flag differs in meaning among them: shown, loaded or
    /// loading, as the parameters of the Raise methods say.
    /// </summary>
    public delegate void ShowAdsEvent(bool isOn);
    public delegate void LoginWithFacebookCallback();
    public delegate void MobileAdsInitlizedCallback();
    public delegate void OnUpdateNotificationStatus();
    public delegate void UpdateUserProgress();
    public delegate void UICurrentPanelChange(Node panel);
    public delegate void BannerAdViewRefresh();
    /// <summary>
    /// The type of the upgrade-complete event, whatever its name suggests.
    /// </summary>
    public delegate void AutoPlayModule();
    public delegate void CheatModuleActive(bool isOn);
    public delegate void InAppPurchasedCallback();

    // Each event keeps its listeners in a list, not a combined delegate: the runtime would make a stub for each of our
    // delegate types that holds two listeners, in each game anew (see Listeners). Only the hub raises them.
    private static readonly Listeners<OnLoginStateChageEvents> logout = new();
    /// <summary>
    /// Shares its delegate type with logout but not its list, so a handler added to one is not
    /// called for the other.
    /// </summary>
    private static readonly Listeners<OnLoginStateChageEvents> login = new();
    private static readonly Listeners<OnLoginStateChageEvents> userDataChaged = new();
    private static readonly Listeners<OnLoginStateChageEvents> userDataParsed = new();
    private static readonly Listeners<OnLoginStateChageEvents> userProfileChange = new();
    private static readonly Listeners<CardCollectAnimation> cardCollectAnimation = new();
    private static readonly Listeners<OnLevelEvents> levelWin = new();
    private static readonly Listeners<OnLevelEvents> levelEnd = new();
    private static readonly Listeners<OnLevelEvents> levelLose = new();
    private static readonly Listeners<OnLevelEvents> levelPause = new();
    private static readonly Listeners<OnLevelEvents> levelExtraCustomerPopUpOpen = new();
    private static readonly Listeners<OnGameEvents> truckFinished = new();
    private static readonly Listeners<OnCustomerEvent> customerLeave = new();
    /// <summary>
    /// Uses the built-in Action instead of a delegate type of the hub's own, as the next list does
    /// with an argument.
    /// </summary>
    private static readonly Listeners<Action> sendHeartHelp = new();
    private static readonly Listeners<Action<EventInfoP>> eventUpdate = new();
    private static readonly Listeners<HintStatus> hintActivate = new();
    /// <summary>
    /// Raised when the start completes and not repeated, so a listener added afterwards is kept but
    /// not called.
    /// </summary>
    private static readonly Listeners<FirebaseInitialized> firebaseInitialized = new();
    private static readonly Listeners<LevelPanelOpen> levelPanelOpen = new();
    private static readonly Listeners<LevelPanelClose> levelPanelClose = new();
    private static readonly Listeners<UpdateLeaderBoardUsers> updateLeaderBoardUsers = new();
    private static readonly Listeners<UpdateLeaderBoardTeams> updateLeaderBoardTeams = new();
    private static readonly Listeners<UpdateLogInStatus> updateLogInStatus = new();
    private static readonly Listeners<SceneLoaderDeActivate> sceneLoaderDeActivate = new();
    private static readonly Listeners<OnTruckDownloadFail> truckDownloadFail = new();
    private static readonly Listeners<OnWatchedAd> watchedAd = new();
    /// <summary>
    /// When this list is raised, each listener runs under a guard of its own, so one that fails
    /// does not keep the rest from resetting.
    /// </summary>
    private static readonly Listeners<DeleteUserDataInvoke> deleteUserData = new();
    /// <summary>
    /// This list and the two below are emptied by RaiseAdEvent when a listener throws, so a
    /// subscription here can end without a call to remove.
    /// </summary>
    private static readonly Listeners<ShowAdsEvent> adShow = new();
    private static readonly Listeners<ShowAdsEvent> rewardedAdLoaded = new();
    private static readonly Listeners<ShowAdsEvent> rewardedAdStartToLoad = new();
    private static readonly Listeners<LoginWithFacebookCallback> loginWithFacebook = new();
    private static readonly Listeners<MobileAdsInitlizedCallback> adsInitlized = new();
    private static readonly Listeners<OnUpdateNotificationStatus> notificationUpdate = new();
    private static readonly Listeners<UpdateUserProgress> updateUserProgress = new();
    private static readonly Listeners<UICurrentPanelChange> uICurrentPanelChange = new();
    /// <summary>
    /// This list and the three below are raised inside a guard, so the code that raises them does
    /// not see a listener's failure.
    /// </summary>
    private static readonly Listeners<BannerAdViewRefresh> bannerAdViewRefresh = new();
    private static readonly Listeners<AutoPlayModule> upgradeItemComplete = new();
    private static readonly Listeners<CheatModuleActive> cheatModuleActive = new();
    private static readonly Listeners<InAppPurchasedCallback> inAppPurchased = new();

    /// <summary>
    /// With add and remove written out, the event has no delegate of its own and cannot be invoked,
    /// even inside this class; raising goes through the list. The events below follow the same
    /// pattern.
    /// </summary>
    public static event OnLoginStateChageEvents? onLogout
    {
        add => logout.Add(value);
        // Needs the handler that was added. A lambda written out a second time is a different
        // delegate, so a listener that means to leave should keep its lambda in a variable or pass
        // a method.
        remove => logout.Remove(value);
    }

    public static event OnLoginStateChageEvents? onLogin
    {
        add => login.Add(value);
        remove => login.Remove(value);
    }

    /// <summary>
    /// Raised by RaiseOnUserDataChanged, which is spelled differently, so a search for the event's
    /// name does not find it.
    /// </summary>
    public static event OnLoginStateChageEvents? onUserDataChaged
    {
        add => userDataChaged.Add(value);
        remove => userDataChaged.Remove(value);
    }

    public static event OnLoginStateChageEvents? onUserDataParsed
    {
        add => userDataParsed.Add(value);
        remove => userDataParsed.Remove(value);
    }

    public static event OnLoginStateChageEvents? onUserProfileChange
    {
        add => userProfileChange.Add(value);
        remove => userProfileChange.Remove(value);
    }

    public static event CardCollectAnimation? onCardCollectAnimation
    {
        add => cardCollectAnimation.Add(value);
        remove => cardCollectAnimation.Remove(value);
    }

    /// <summary>
    /// Raising a win calls this list alone. RaiseOnLevelEnd is a separate call, so a handler that
    /// wants both subscribes to both.
    /// </summary>
    public static event OnLevelEvents? onLevelWin
    {
        add => levelWin.Add(value);
        remove => levelWin.Remove(value);
    }

    public static event OnLevelEvents? onLevelEnd
    {
        add => levelEnd.Add(value);
        remove => levelEnd.Remove(value);
    }

    public static event OnLevelEvents? onLevelLose
    {
        add => levelLose.Add(value);
        remove => levelLose.Remove(value);
    }

    public static event OnLevelEvents? onLevelPause
    {
        add => levelPause.Add(value);
        remove => levelPause.Remove(value);
    }

    public static event OnLevelEvents? onLevelExtraCustomerPopUpOpen
    {
        add => levelExtraCustomerPopUpOpen.Add(value);
        remove => levelExtraCustomerPopUpOpen.Remove(value);
    }

    public static event OnGameEvents? onTruckFinished
    {
        add => truckFinished.Add(value);
        remove => truckFinished.Remove(value);
    }

    public static event OnCustomerEvent? onCustomerLeave
    {
        add => customerLeave.Add(value);
        remove => customerLeave.Remove(value);
    }

    public static event Action? onSendHeartHelp
    {
        add => sendHeartHelp.Add(value);
        remove => sendHeartHelp.Remove(value);
    }

    public static event Action<EventInfoP>? onEventUpdate
    {
        add => eventUpdate.Add(value);
        remove => eventUpdate.Remove(value);
    }

    public static event HintStatus? onHintActivate
    {
        add => hintActivate.Add(value);
        remove => hintActivate.Remove(value);
    }

    /// <summary>
    /// Subscribe before the start completes, because the event is not replayed. Code that may come
    /// later can use AddFirebaseInitAction instead, which runs its action at once when the start is
    /// already done.
    /// </summary>
    public static event FirebaseInitialized? onFirebaseInitialized
    {
        add => firebaseInitialized.Add(value);
        remove => firebaseInitialized.Remove(value);
    }

    public static event LevelPanelOpen? onLevelPanelOpen
    {
        add => levelPanelOpen.Add(value);
        remove => levelPanelOpen.Remove(value);
    }

    public static event LevelPanelClose? onLevelPanelClose
    {
        add => levelPanelClose.Add(value);
        remove => levelPanelClose.Remove(value);
    }

    /// <summary>
    /// Users and teams have separate types and lists, so a handler for one ranking is not called
    /// for the other.
    /// </summary>
    public static event UpdateLeaderBoardUsers? onUpdateLeaderBoardUsers
    {
        add => updateLeaderBoardUsers.Add(value);
        remove => updateLeaderBoardUsers.Remove(value);
    }

    public static event UpdateLeaderBoardTeams? onUpdateLeaderBoardTeams
    {
        add => updateLeaderBoardTeams.Add(value);
        remove => updateLeaderBoardTeams.Remove(value);
    }

    public static event UpdateLogInStatus? onUpdateLogInStatus
    {
        add => updateLogInStatus.Add(value);
        remove => updateLogInStatus.Remove(value);
    }

    public static event SceneLoaderDeActivate? onSceneLoaderDeActivate
    {
        add => sceneLoaderDeActivate.Add(value);
        remove => sceneLoaderDeActivate.Remove(value);
    }

    public static event OnTruckDownloadFail? onTruckDownloadFail
    {
        add => truckDownloadFail.Add(value);
        remove => truckDownloadFail.Remove(value);
    }

    public static event OnWatchedAd? onWatchedAd
    {
        add => watchedAd.Add(value);
        remove => watchedAd.Remove(value);
    }

    /// <summary>
    /// Raised by RaiseOnDeleteUserDataInvoke. A handler cannot halt the deletion by throwing, since
    /// its failure is caught there and the next handler still runs.
    /// </summary>
    public static event DeleteUserDataInvoke? deleteUserDataInvoke
    {
        add => deleteUserData.Add(value);
        remove => deleteUserData.Remove(value);
    }

    /// <summary>
    /// A handler should deal with its own failures: one exception that escapes drops all of this
    /// event's listeners, even those that worked.
    /// </summary>
    public static event ShowAdsEvent? onAdShow
    {
        add => adShow.Add(value);
        remove => adShow.Remove(value);
    }

    public static event ShowAdsEvent? onRewardedAdLoaded
    {
        add => rewardedAdLoaded.Add(value);
        remove => rewardedAdLoaded.Remove(value);
    }

    /// <summary>
    /// Kept apart from onRewardedAdLoaded, so a handler that fails here does not cost that event
    /// its listeners.
    /// </summary>
    public static event ShowAdsEvent? onRewardedAdStartToLoad
    {
        add => rewardedAdStartToLoad.Add(value);
        remove => rewardedAdStartToLoad.Remove(value);
    }

    public static event LoginWithFacebookCallback? onLoginWithFacebook
    {
        add => loginWithFacebook.Add(value);
        remove => loginWithFacebook.Remove(value);
    }

    /// <summary>
    /// Raised by RaiseOnAdsInitlized. Unlike the three ad events above, it does not go through
    /// RaiseAdEvent, so a failing handler does not empty its list.
    /// </summary>
    public static event MobileAdsInitlizedCallback? _adsInitlized
    {
        add => adsInitlized.Add(value);
        remove => adsInitlized.Remove(value);
    }

    public static event OnUpdateNotificationStatus? onNotificationUpdate
    {
        add => notificationUpdate.Add(value);
        remove => notificationUpdate.Remove(value);
    }

    public static event UpdateUserProgress? onUpdateUserProgress
    {
        add => updateUserProgress.Add(value);
        remove => updateUserProgress.Remove(value);
    }

    /// <summary>
    /// The handler is given the panel that the raising code passed in.
    /// </summary>
    public static event UICurrentPanelChange? onUICurrentPanelChange
    {
        add => uICurrentPanelChange.Add(value);
        remove => uICurrentPanelChange.Remove(value);
    }

    public static event BannerAdViewRefresh? onBannerAdViewRefresh
    {
        add => bannerAdViewRefresh.Add(value);
        remove => bannerAdViewRefresh.Remove(value);
    }

    /// <summary>
    /// Typed by AutoPlayModule and raised by Raise_OnUpgradeItemComplete, so changing the arguments
    /// of that delegate changes what handlers of this event must accept.
    /// </summary>
    public static event AutoPlayModule? onUpgradeItemComplete
    {
        add => upgradeItemComplete.Add(value);
        remove => upgradeItemComplete.Remove(value);
    }

    public static event CheatModuleActive? onCheatModuleActive
    {
        add => cheatModuleActive.Add(value);
        remove => cheatModuleActive.Remove(value);
    }

    /// <summary>
    /// Tells only that a purchase was made. It carries no product, so a handler has to find out
    /// elsewhere what was bought.
    /// </summary>
    public static event InAppPurchasedCallback? onInAppPurchased
    {
        add => inAppPurchased.Add(value);
        remove => inAppPurchased.Remove(value);
    }
}
