namespace Brisketvale.Dev;

/// <summary>What a player does on the level map.</summary>
public static class MapVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Waits until the map has come up and opened whatever it opens by itself.</summary>
        public HeadlessGame AwaitMap() =>
            game.Until(() =>
                    EventsGenerator.Instance?.AreEventsInitialized == true
                    && !Sceneloader.instance.LoadingCanvas.Active
                    && MyInputController.CheckInputs
                )
                .Wait(0.7);

        /// <summary>Waits for the map, and closes what it opens by itself: the start panel, and a new day's hunt.</summary>
        public HeadlessGame SettleOnMap()
        {
            game.AwaitMap();
            // The queue opens the next one once the last has closed.
            for (var panels = 0; panels < 2 && game.Get(IsQueuedPanelOpen); panels++)
                game.Tap("Close").Wait(0.5);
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
    }

    private static bool IsQueuedPanelOpen() =>
        NewLevelPanel.instance!.PopAnimInstance.isPopupOn || WeaklyChallengesController.Instance?.IsPanelOpen == true;
}
