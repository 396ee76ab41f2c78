namespace Brisketvale.Dev;

/// <summary>What a player does on the level map.</summary>
public static class MapVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Waits until the map has come up and opened whatever it opens by itself, past a banner that goes by itself.</summary>
        public HeadlessGame AwaitMap() =>
            game.Until(() =>
                    EventsGenerator.Instance?.AreEventsInitialized == true
                    && !Sceneloader.instance.LoadingCanvas.Active
                    && MyInputController.CheckInputs
                )
                .Wait(0.7)
                .Until(() => AchievementPopAnimation.instance is not { IsOnScreen: true });

        /// <summary>
        /// Waits for the map, and lets the map's queue run to its end, closing every panel that it opens by itself: the
        /// start panel, the offers and free rewards, and a new day's hunt. A queue that waits for a tutorial is settled.
        /// </summary>
        public HeadlessGame SettleOnMap() => game.AwaitMap().CloseQueuedPanels(() => false);

        /// <summary>
        /// Waits for the map, and closes what its queue opens by itself until the start panel is up, such as the offers
        /// and a new day's hunt; or until the queue ends, where it does not hold the start panel.
        /// </summary>
        public HeadlessGame AwaitStartPanel() =>
            game.AwaitMap().CloseQueuedPanels(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn);

        /// <summary>Closes what the map's queue opens by itself until a text is on the screen.</summary>
        public HeadlessGame CloseQueuedUntilSees(string text) =>
            game.CloseQueuedPanels(() => Sight.Shows(text)).Sees(text);

        /// <summary>Closes each panel that the map's queue opens, until the queue ends or the script has what it waits for.</summary>
        private HeadlessGame CloseQueuedPanels(Func<bool> isThere)
        {
            for (var waited = 0.0; !game.Get(() => isThere() || IsSettled()); waited += 0.1)
            {
                if (waited > QueuePatience)
                    throw new PlayException(
                        $"The map's queue did not end: {game.Get(QueueText)}. {game.Get(Sight.Describe)}"
                    );
                if (game.Get(GiftStep) is { } step)
                    game.Tap(step).Wait(1.5);
                else if (game.Get(() => IsQueuedPanelOpen() && Sight.CanReach("Close")))
                    game.Tap("Close").Wait(0.5);
                else
                    game.Wait(0.1);
            }
            return game;
        }

        /// <summary>Opens the start panel of a level on the page in view.</summary>
        public HeadlessGame OpenStartPanel(int level) =>
            game.Click(() =>
                    LevelsInitializer.instance!.AllActiveButtons.Single(button => button.LevelID == level).Node
                )
                .Wait(0.6);

        /// <summary>Presses the start panel's play button, and waits until the level runs.</summary>
        public HeadlessGame PlayFromPanel() =>
            game.Wait(0.6).Tap("Play").Until(() => Scenes.ActiveName == "Gameplay").Arrived().UntilPlaying();

        /// <summary>Picks boosters on the start panel that the map opens, and plays, until the level runs.</summary>
        public HeadlessGame PlayWithBoosters(params string[] stocks)
        {
            game.AwaitMap();
            foreach (var stock in stocks)
                game.Tap(stock).Wait(0.5);
            return game.Click("Play", times: 2).Until(() => Scenes.ActiveName == "Gameplay").Arrived().UntilPlaying();
        }

        public HeadlessGame TapTruck(int truck) =>
            game.Click(() => Scenes.All<MyTruckButton>().First(tab => tab.TruckIndex == truck).Node);

        public HeadlessGame OpenTruckList() => game.Tap("Trucks").Wait(1.2);

        /// <summary>
        /// Turns the wheel over the side of the map that holds a control, the list of events unless it is down the
        /// right edge, as far as it takes to bring the control into view.
        /// </summary>
        public HeadlessGame BringIntoView(string target)
        {
            // The side is found inside each time, as a node cannot cross out of the game.
            for (var turn = 0; turn < 12 && !game.Get(() => Sight.CanReach(target)); turn++)
                game.Wheel(game.Get(() => Sight.PointOf(SideOf(target))), -1).Wait(0.2);
            return game;
        }
    }

    private static Node SideOf(string target)
    {
        var ui = MainUIHolder.instance!;
        var right = ui.RightSideMenu;
        var isRight = right
            .Subtree(includeHidden: true)
            .Any(node => node.Name == target || node.Get<Label>() is { } label && label.Text == target);
        return isRight ? right : ui.LeftSideMenu;
    }

    // Long enough for the panels that go by themselves, such as the achievements' banners, one after another.
    private const double QueuePatience = 60;

    private static string QueueText() =>
        string.Join(", ", UiPanelOpener.Instance?.Queued.Select(panel => panel.GetType().Name) ?? []);

    /// <summary>A truck's gift has no close: the player opens it, and then claims what it holds.</summary>
    private static string? GiftStep() =>
        Scenes.Find<GiftOpenPAnel>() is null ? null : new[] { "Tap to open", "Claim" }.FirstOrDefault(Sight.CanReach);

    private static bool IsSettled() =>
        TutorialManager.instance.OrNull()?.tutorialRunning == true
        || UiPanelOpener.Instance?.IsAutoOpenRunning() != true
            && WeaklyChallengesController.Instance?.IsInAutoOpen != true
            && Free1HrUnlimitedTime.instance?.IsInAutoOpen != true
            && !IsQueuedPanelOpen();

    private static bool IsQueuedPanelOpen() =>
        NewLevelPanel.instance!.PopAnimInstance.isPopupOn
        || WeaklyChallengesController.Instance?.IsPanelOpen == true
        || EndlessTreasureController.instance?.IsPanelOpen == true
        || FoodRushEventController.instance?.IsPanelOpen == true
        || Free1HrUnlimitedTime.instance?.IsInfinitePopOpened == true
        || UiPanelOpener.Instance?.IsAutoOpenRunning() == true && OpenPopupContainer.instance?.IsActiveAnyPopup == true;
}
