/*
 * Assembles the node tree of the level map and supplies the groups of buttons for its edges.
 * Create lists the scene's children, using a piece's own Create or, for components that need just
 * a bare node, the Service helper. The groups along the edges are separate methods that Create
 * doesn't call itself. Both the start checks and the event slots are read from LiveEventList, so
 * an event added there takes part in the map without a change here.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Social;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The level map: one line for each of its pieces.</summary>
public static class LevelScene
{
    public const string Name = "LevelScene";

    /// <summary>
    /// The arguments are evaluated from top to bottom, and the root node is constructed after them.
    /// A piece's Create therefore can't count on a piece further down being built, nor on having
    /// the root as its parent yet. Anything that needs a later piece has to look it up when it is
    /// used, as CloseLevelPanel does with NewLevelPanel.
    /// </summary>
    public static Node Create() =>
        new(
            Name,
            new Node("Main Camera", new Camera(), new CameraSizeResolver()),
            OpenPopupContainer.Create(),
            VIPOfferManager.Create(),
            TutorialManager.Create(),
            UiPanelOpener.Create(UpgradeTutorials.OnMap()),
            EventsGenerator.Create(EventStartChecks()),
            EventsStarterController.Create(),
            SeasonPassControllerHandler.Create(),
            CookPass_LBPopupController.Create(),
            StarterPackScript.Create(),
            AutoOpenOfferController.Create(),
            StartAnimations(new VIPOfferDailyAnimationPlayer(), new FrozenQuestAnimationPlayer()),
            Service<TruckLevelConfigs>(),
            Service<ExtraShiftScript>(),
            ExitGameController.Create(),
            NotEnoughCoinsController.Create(),
            HarvestUnlockNotification.Create(),
            NotEnoughDiamondsPop.Create(),
            SortOnDiamondsPanel.Create(),
            ShortOnCoinsControlls.Create(),
            WatchAdMainPanel.Create(),
            SpinnerEventHandler.Create(),
            PlayTimeRewardController.Create(),
            FreeRewardPanelHandler.Create(),
            MysteryBoxHandler.Create(),
            UpgradeController.Create(UpgradeTutorials.FirstUpgrade()),
            NoInternetActionPopUp.Create(),
            TimeMismatchPopUpUI.Create(),
            NewAlertPopupController.Create(),
            SettingsPanelController.Create(),
            NewAboutProfilePopup.Create(),
            OfflineEditProfilePopup.Create(),
            EventCalenderPopupController.Create(),
            MultiLangPanelController.Create(reloadsOnOk: true),
            LS_BackgroundScript.Create(),
            CandyStore.Create(),
            NoAdsPopupController.Create(),
            MainUIHolder.Create(),
            Service<LevelUIController>(),
            Service<LevelScenePanels>(),
            Service<LevelsAndTruckViewController>(),
            Service<NewTruckGiftSpawner>(),
            EnergyAlreadyFullPop.Create(),
            NotEnoughKeysPopupController.Create(),
            BoosterBackPackPopupController.Create(),
            BoosterInfoPopupController.Create(),
            DownloadSmallChoicePop.Create(),
            DeviceSpaceFullPopupUI.Create(),
            FindLatestLevel.Create(),
            BubbleAdController.Create(),
            NewLevelPanel.Create(),
            CompetitionSidePanels.Create(),
            VIPOfferNewPopupController.Create(),
            VIPOfferUIPanel.Create(),
            WelcomeBackController.Create(),
            Free1HrUnlimitedTime.Create(),
            NotLogin_LevelPanelController.Create(),
            LoginPopupController.Create(),
            DailyTaskMaster.Create(),
            AchievementPopupController.Create(),
            AchievementPopAnimation.Create(),
            IdleHintForPlayBtn.Create(),
            BoostersHintController.Create(),
            CommonHintController.Create(),
            SuggestHandTap.Create(),
            Service<AutoUpgradeHandler>(),
            Service<AutoLevelChanger>(),
            InboxHandler.Create(),
            InboxPanelController.Create(),
            NewsFeedGenerator.Create(),
            UpdateCheckFirst.Create(),
            AndroidShortcutsManager.Create(),
            NotificationPopupController.Create(),
            DiscordPopController.Create(),
            LeaderBoardNewPopupController.Create(),
            RateUsScript.Create(),
            AppRating.Create(),
            FeedbackPopupController.Create(),
            FAQPanelController.Create(),
            TeamChatGenerator.Create(path => PackageResources.Spawn(path), CloseLevelPanel),
            Social.LeaderboardPerformanceSetup.Create()
        );

    /// <summary>The counters along the top edge, after the lives, coins and diamonds.</summary>
    internal static SceneObject[] TopBar() => [KeyStorageController.Create()];

    /// <summary>The list of events down the left edge, which scrolls once it holds more than the edge.</summary>
    internal static SceneObject[] LeftButtons() =>
        [SeasonPassButtonHolder.Create(), LeftSidePanelLevelScene.Create(EventSlots())];

    /// <summary>The live events' start checks, in the order of the event list.</summary>
    internal static MyEventsInitializer[] EventStartChecks()
    {
        // Holds one check for each event, at the same index as the event in the list. Each call
        // makes the checks afresh.
        var checks = new MyEventsInitializer[LiveEventList.All.Length];
        for (var i = 0; i < checks.Length; i++)
            checks[i] = LiveEventList.All[i].StartCheck();
        return checks;
    }

    /// <summary>The live events' slots in the event column. Each carries its calendar, made with the map.</summary>
    internal static Node[] EventSlots()
    {
        // An event is left out when it has no Slot function or when that function returns null, so
        // the result can be shorter than the event list. With five events of which two give no
        // slot, three nodes come back, still in list order; their indexes then no longer match
        // those of EventStartChecks. Each call runs the slot functions again and so asks for new
        // nodes.
        List<Node> slots = [];
        foreach (var liveEvent in LiveEventList.All)
            if (liveEvent.Slot?.Invoke() is { } slot)
                slots.Add(slot);
        return [.. slots];
    }

    /// <summary>The buttons down the right edge.</summary>
    internal static SceneObject[] RightButtons() =>
        [
            .. StarterPackHomeButtonUI.Create(),
            .. NoAdsPopupController.CreateButton(),
            DailyTaskMaster.CreateButton(),
            FreeRewardsButton.Create(),
            CandyStoreButton.Create(),
            AchievementPopupController.CreateButton(),
        ];

    /// <summary>The buttons that the menu button unfolds along the bottom edge.</summary>
    internal static SceneObject[] MenuButtons() =>
        [
            BoosterBackPackPopupController.CreateButton(),
            InboxPanelController.CreateButton(),
            MainScreenSignInButtonScript.CreateMapBlock(),
        ];

    /// <summary>The buttons in the lower right corner.</summary>
    internal static SceneObject[] CornerButtons() => [VIPOfferHomeButtonUI.Create()];

    /// <summary>
    /// Handed to the team chat as a callback. It looks up the panel at the time of the call,
    /// because the panel may have been opened, closed or removed since the scene was built.
    /// </summary>
    private static void CloseLevelPanel()
    {
        // The pattern fails when there is no panel as well as when its popup isn't on, so
        // ClosePanel is reached just for an open one.
        if (NewLevelPanel.instance is { PopAnimInstance.isPopupOn: true } panel)
            panel.ClosePanel();
    }

    /// <summary>
    /// The same step objects are used twice: the player system receives them in the order given,
    /// and they are then added to its node. A new start animation is therefore passed to this
    /// method once, at its place in the sequence.
    /// </summary>
    private static Node StartAnimations(params BaseLevelSceneStartAnimation[] steps) =>
        new LevelSceneStartAnimationPlayerSystem(steps).Named("StartAnimations").With(steps).Node;

    /// <summary>
    /// Uses the constructor without parameters. For ExtraShiftScript that is the one that gathers
    /// the extra shifts and hard levels from the level tables, not the one that takes them as
    /// arguments.
    /// </summary>
    private static Node Service<T>()
        where T : Component, new() => new(typeof(T).Name, new T());
}
