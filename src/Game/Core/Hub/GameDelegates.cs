namespace Brisketvale.Game;

/// <summary>The hub through which features announce game-wide news without knowing who listens.</summary>
public static partial class GameDelegates
{
    public delegate void OnLoginStateChageEvents();
    public delegate void CardCollectAnimation();
    public delegate void OnLevelEvents();
    public delegate void OnGameEvents();
    public delegate void OnCustomerEvent(CustomerMaster customer);
    public delegate void HintStatus();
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
    public delegate void ShowAdsEvent(bool isOn);
    public delegate void LoginWithFacebookCallback();
    public delegate void MobileAdsInitlizedCallback();
    public delegate void OnUpdateNotificationStatus();
    public delegate void UpdateUserProgress();
    public delegate void UICurrentPanelChange(Node panel);
    public delegate void BannerAdViewRefresh();
    public delegate void AutoPlayModule();
    public delegate void CheatModuleActive(bool isOn);
    public delegate void InAppPurchasedCallback();

    // The events that several listeners hear while a game starts keep them apart, since combined they would cost
    // each game a stub for the delegate type (see Listeners).
    public static readonly Listeners<OnLoginStateChageEvents> onLogout = new();
    public static readonly Listeners<OnLoginStateChageEvents> onLogin = new();
    public static readonly Listeners<OnLoginStateChageEvents> onUserDataChaged = new();
    public static readonly Listeners<OnLoginStateChageEvents> onUserDataParsed = new();
    public static readonly Listeners<OnLoginStateChageEvents> onUserProfileChange = new();

    public static event CardCollectAnimation? onCardCollectAnimation;
    public static event OnLevelEvents? onLevelWin;
    public static event OnLevelEvents? onLevelEnd;
    public static event OnLevelEvents? onLevelLose;
    public static event OnLevelEvents? onLevelPause;
    public static event OnLevelEvents? onLevelExtraCustomerPopUpOpen;
    public static event OnGameEvents? onTruckFinished;
    public static event OnCustomerEvent? onCustomerLeave;
    public static event Action? onSendHeartHelp;
    public static event Action<EventInfoP>? onEventUpdate;
    public static event HintStatus? onHintActivate;
    public static readonly Listeners<FirebaseInitialized> onFirebaseInitialized = new();
    public static readonly Listeners<LevelPanelOpen> onLevelPanelOpen = new();
    public static readonly Listeners<LevelPanelClose> onLevelPanelClose = new();

    public static event UpdateLeaderBoardUsers? onUpdateLeaderBoardUsers;
    public static event UpdateLeaderBoardTeams? onUpdateLeaderBoardTeams;
    public static event UpdateLogInStatus? onUpdateLogInStatus;
    public static readonly Listeners<SceneLoaderDeActivate> onSceneLoaderDeActivate = new();

    public static event OnTruckDownloadFail? onTruckDownloadFail;
    public static event OnWatchedAd? onWatchedAd;
    public static readonly Listeners<DeleteUserDataInvoke> deleteUserDataInvoke = new();

    public static event ShowAdsEvent? onAdShow;
    public static event ShowAdsEvent? onRewardedAdLoaded;
    public static event ShowAdsEvent? onRewardedAdStartToLoad;
    public static event LoginWithFacebookCallback? onLoginWithFacebook;
    public static event MobileAdsInitlizedCallback? _adsInitlized;
    public static event OnUpdateNotificationStatus? onNotificationUpdate;
    public static event UpdateUserProgress? onUpdateUserProgress;
    public static event UICurrentPanelChange? onUICurrentPanelChange;
    public static event BannerAdViewRefresh? onBannerAdViewRefresh;
    public static event AutoPlayModule? onUpgradeItemComplete;
    public static event CheatModuleActive? onCheatModuleActive;
    public static event InAppPurchasedCallback? onInAppPurchased;
}
