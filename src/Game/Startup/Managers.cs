/*
 * Builds the node that holds the run's long-lived services. Create lists them in order: plain
 * components go through the Manager helper, while services that bring child nodes or need
 * arguments have their own Create or are constructed in place. The arguments are evaluated from
 * top to bottom, so the list is also the order in which the objects are constructed.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The services that live for the whole run, in the order they are created.</summary>
public static class Managers
{
    /// <summary>
    /// A new service belongs above AnalyticsManager, which has to stay last, and below any service
    /// that it reads while being constructed. SetupOldUserProgress must keep its early place, or
    /// the old progress would be gone before it is read.
    /// </summary>
    public static Node Create() =>
        new(
            "Managers",
            Manager<CoroutineHandler>(),
            ReporterController.Create(),
            TesterTools.Create(),
            Manager<TrucksLevelMaintain>(),
            // Reads an old save before the first run's defaults wipe it.
            Manager<SetupOldUserProgress>(),
            Manager<MyDB>(),
            Manager<GameDataSave>(),
            Manager<AlwaysAliveScript>(),
            Manager<GameKeys>(),
            HeartInfiniteTimer.Create(),
            Manager<GameTimeRecord>(),
            Manager<LocalizationManager>(),
            SoundManager.Create(),
            Sceneloader.Create(),
            Manager<RewardSpriteController>(),
            Manager<EventsDataManager>(),
            Manager<CookingHarvestEvent>(),
            Manager<BoosterRushDDOL>(),
            Manager<RewardPopController>(),
            CommonPanelHandler.Create(),
            SidePanelManager.Create(),
            new MemoryManager(new ProcessFigures()).Named("MemoryManager"),
            new GraphicsManager(new ProcessFigures()).Named("GraphicsManager"),
            new DeviceGraphicsSetup(new ProcessFigures()).Named("DeviceGraphicsSetup"),
            Manager<ServerTimeCheckController>(),
            Manager<TimeCheck>(),
            Manager<InternetStateChangeWatcher>(),
            Manager<NetworkManager>(),
            Manager<GeoCountry>(),
            DeviceSpaceFullDetector.Create(),
            Manager<AzureTrukDownloader>(),
            Manager<TargetRemoteConfig>(),
            Manager<MyAssetBundleManager>(),
            Manager<BundleDownloadManager>(),
            Manager<RemoteConfigController>(),
            AdsMaster.Create(),
            Manager<GoogleMobileAdsConsentController>(),
            Manager<LevelCompleteAds>(),
            Manager<AppOpenAdShow>(),
            Manager<GoogleSignInDemo>(),
            Manager<facebookLoginScript>(),
            Manager<facebookFriendsScript>(),
            Manager<LoginServerReadWriteController>(),
            GameFriendsManager.Create(),
            Manager<Chat.GlobalChatManager>(),
            Manager<LocalNotificationManager>(),
            Manager<PushMessageHook>(),
            SystemNotices.Create(),
            // Last, so that everyone above is listening when the database reports ready.
            AnalyticsManager.Create()
        );

    /// <summary>
    /// Names the node after the type alone, without its namespace: Chat.GlobalChatManager gets a
    /// node called GlobalChatManager. T needs a constructor without parameters, which is why
    /// MemoryManager, with its ProcessFigures, is built and named by hand in the list.
    /// </summary>
    private static Node Manager<T>()
        where T : Component, new() => new(typeof(T).Name, new T());
}
