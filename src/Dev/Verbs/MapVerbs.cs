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
        /// Waits for the map, and closes what it opens by itself: the start panel, a new day's hunt, its free hour, a
        /// new run's treasure chain and a reached chest.
        /// </summary>
        public HeadlessGame SettleOnMap()
        {
            game.AwaitMap();
            // The hunt, the free hour, a new run's treasure chain and a reached chest may come before the start panel
            // or after it.
            for (var panels = 0; panels < 5 && game.IsQueuedPanelUp(); panels++)
                game.Tap("Close").Wait(0.5);
            return game;
        }

        /// <summary>Whether the start panel or the day's hunt is up, or the hunt, which waits in the map's queue, comes up.</summary>
        public bool IsQueuedPanelUp()
        {
            for (var waited = 0.0; waited < 5; waited += 0.1)
            {
                if (game.Get(IsQueuedPanelOpen))
                    return true;
                if (!game.Get(IsQueuedPanelWaiting))
                    return false;
                game.Wait(0.1);
            }
            return false;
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

        /// <summary>Turns the wheel over the list of events, as far as it takes to bring a control into view.</summary>
        public HeadlessGame BringIntoView(string target)
        {
            for (var turn = 0; turn < 12 && !game.Get(() => IsReachable(target)); turn++)
                game.Wheel(game.Get(() => Sight.PointOf(MainUIHolder.instance!.LeftSideMenu)), -1).Wait(0.2);
            return game;
        }
    }

    private static bool IsReachable(string target)
    {
        try
        {
            Sight.PointOf(target);
            return true;
        }
        catch (PlayException)
        {
            return false;
        }
    }

    private static bool IsQueuedPanelOpen() =>
        NewLevelPanel.instance!.PopAnimInstance.isPopupOn
        || WeaklyChallengesController.Instance?.IsPanelOpen == true
        || EndlessTreasureController.instance?.IsPanelOpen == true
        || FoodRushEventController.instance?.IsPanelOpen == true
        || Free1HrUnlimitedTime.instance?.IsInfinitePopOpened == true;

    private static bool IsQueuedPanelWaiting() =>
        WeaklyChallengesController.Instance?.IsInAutoOpen == true
        || Free1HrUnlimitedTime.instance?.IsInAutoOpen == true;
}
