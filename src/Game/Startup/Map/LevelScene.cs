namespace Brisketvale.Game;

/// <summary>The level map: one line for each of its pieces.</summary>
public static class LevelScene
{
    public const string Name = "LevelScene";

    public static Node Create() =>
        new(
            Name,
            new Node("Main Camera", new Camera(), new CameraSizeResolver()),
            OpenPopupContainer.Create(),
            TutorialManager.Create(),
            UiPanelOpener.Create(UpgradeTutorials.OnMap()),
            EventsGenerator.Create(EventStartChecks()),
            EventsStarterController.Create(),
            SeasonPassControllerHandler.Create(),
            StartAnimations(new FrozenQuestAnimationPlayer()),
            Service<TruckLevelConfigs>(),
            Service<ExtraShiftScript>(),
            ExitGameController.Create(),
            NotEnoughCoinsController.Create(),
            HarvestUnlockNotification.Create(),
            NotEnoughDiamondsPop.Create(),
            SortOnDiamondsPanel.Create(),
            ShortOnCoinsControlls.Create(),
            WatchAdMainPanel.Create(),
            FreeRewardPanelHandler.Create(),
            MysteryBoxHandler.Create(),
            UpgradeController.Create(UpgradeTutorials.FirstUpgrade()),
            NoInternetActionPopUp.Create(),
            TimeMismatchPopUpUI.Create(),
            NewAlertPopupController.Create(),
            SettingsPanelController.Create(),
            EventCalenderPopupController.Create(),
            MultiLangPanelController.Create(reloadsOnOk: true),
            LS_BackgroundScript.Create(),
            CandyStore.Create(),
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
            RateUsScript.Create(),
            AppRating.Create(),
            FeedbackPopupController.Create(),
            FAQPanelController.Create()
        );

    /// <summary>The counters along the top edge, after the lives, coins and diamonds.</summary>
    internal static SceneObject[] TopBar() => [KeyStorageController.Create()];

    /// <summary>The list of events down the left edge, which scrolls once it holds more than the edge.</summary>
    internal static SceneObject[] LeftButtons() =>
        [SeasonPassButtonHolder.Create(), LeftSidePanelLevelScene.Create(EventSlots())];

    /// <summary>The live events' start checks, in the order of their slots in the event column.</summary>
    internal static MyEventsInitializer[] EventStartChecks() =>
        [
            FlowerEventStartCheck.Create(),
            GrossaryEventStartCheck.Create(),
            ChefFortuneEventStartCheck.Create(),
            CookingHarvestEventStartCheck.Create(),
            DishHarvestStartCheck.Create(),
            WeeklyEventStartCheck.Create(),
            DiceEventStartCheck.Create(),
            PickPlateEventStartCheck.Create(),
            BoosterRushEventStartCheck.Create(),
            FoodRushEventStartCheck.Create(),
            EndlessTreasureEventStartCheck.Create(),
            FrozenQuestEventStartCheck.Create(),
        ];

    /// <summary>The live events' slots in the event column. Each carries its calendar, made with the map.</summary>
    internal static Node[] EventSlots() =>
        [
            .. new[]
            {
                FlowerEventStartCheck.Slot(),
                GrossaryEventStartCheck.Slot(),
                ChefFortuneEventStartCheck.Slot(),
                CookingHarvestEventStartCheck.Slot(),
                DishHarvestStartCheck.Slot(),
                WeeklyEventStartCheck.Slot(),
                DiceEventStartCheck.Slot(),
                PickPlateEventStartCheck.Slot(),
                BoosterRushEventStartCheck.Slot(),
                FoodRushEventStartCheck.Slot(),
                EndlessTreasureEventStartCheck.Slot(),
                FrozenQuestEventStartCheck.Slot(),
            }.OfType<Node>(),
        ];

    /// <summary>The buttons down the right edge.</summary>
    internal static SceneObject[] RightButtons() =>
        [
            DailyTaskMaster.CreateButton(),
            FreeRewardsButton.Create(),
            CandyStoreButton.Create(),
            AchievementPopupController.CreateButton(),
        ];

    /// <summary>The buttons that the menu button unfolds along the bottom edge.</summary>
    internal static SceneObject[] MenuButtons() =>
        [BoosterBackPackPopupController.CreateButton(), InboxPanelController.CreateButton()];

    /// <summary>The buttons in the lower right corner.</summary>
    internal static SceneObject[] CornerButtons() => [];

    /// <summary>The animations that the map plays when it starts, in order.</summary>
    private static SceneObject StartAnimations(params BaseLevelSceneStartAnimation[] entries) =>
        new LevelSceneStartAnimationPlayerSystem(entries).Named("StartAnimations").With(entries);

    private static Node Service<T>()
        where T : Component, new() => new(typeof(T).Name, new T());
}
