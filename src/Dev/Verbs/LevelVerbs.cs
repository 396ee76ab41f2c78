namespace Brisketvale.Dev;

/// <summary>Opening and playing levels. The verbs run inside the game.</summary>
public static class LevelVerbs
{
    public static GameController Level => GameController.instance;

    /// <summary>The button that sends the chef's welcome to a truck away.</summary>
    public const string WelcomePrompt = "Continue";

    /// <summary>Those who wait at the counter, in the order they came.</summary>
    public static List<CustomerMaster> Customers =>
        [.. CustomerFoodServeHandle.instance!.ActiveCustomers.Where(customer => customer.IsWaiting)];

    /// <summary>A player at a level, on an empty scene from which <c>OpenLevel</c> goes straight in.</summary>
    public static Save Before(int level) => Saves.AtLevel(level).OnEmptyScene();

    extension(HeadlessGame game)
    {
        /// <summary>Loads a level without the map or the loading screen, and stops at its intro card.</summary>
        /// <param name="change">Makes the level into the one that a test needs.</param>
        public HeadlessGame LoadLevel(int level, int subLevel = 1, Func<LevelConfig, LevelConfig>? change = null) =>
            game.Run(() =>
            {
                var config = LevelConfig.Load(level, subLevel)!;
                game.FetchTruck(config.TruckNo);
                AlwaysAliveScript.instance.CurrentTruckIndex = config.TruckNo;
                AlwaysAliveScript.instance.SetCurrentLevelInfo(level, config.Key, subLevel);
                var load = Scenes.Load(() =>
                    GameplayScene
                        .Create()
                        .Set(scene => scene.Below<GameController>()!.MyLevel = change?.Invoke(config) ?? config)
                );
                game.Until(() => load.IsDone);
            });

        /// <summary>Loads a level and waits until it has started.</summary>
        public HeadlessGame OpenLevel(int level, int subLevel = 1, Func<LevelConfig, LevelConfig>? change = null) =>
            game.LoadLevel(level, subLevel, change).UntilPlaying();

        /// <summary>Sits through the intro card, and taps the chef's welcome away.</summary>
        public HeadlessGame UntilPlaying() =>
            game.Run(() =>
            {
                game.Until(() =>
                    Level.OrNull() is { isGameStarted: true, gameTime: < 1 } || Scenes.Find(WelcomePrompt) is not null
                );
                if (Scenes.Find(WelcomePrompt) is not null)
                    game.Click(WelcomePrompt).Until(() => Level.isGameStarted);
            });

        public HeadlessGame UntilCustomers(int count) =>
            game.Until(() => Customers.Count >= count, what: $"{count} customers");

        /// <summary>Cooks a dish by clicks and serves it, then waits for it to land.</summary>
        public HeadlessGame CookAndServe(string dishCode) => game.Run(() => game.Serve(game.Cook(dishCode)).Wait(0.55));

        /// <summary>Serves the least patient customer, one dish at a time, for as long as a condition holds.</summary>
        public HeadlessGame ServeWhile(Func<bool> goOn) =>
            game.Run(() =>
            {
                while (goOn())
                {
                    game.Until(() => !goOn() || NextDish() is not null, seconds: 60);
                    if (goOn())
                        game.CookAndServe(NextDish()!);
                }
            });
    }

    private static string? NextDish() =>
        CustomerFoodServeHandle.instance?.GetCustomerWithLowestFillAmount()?.WaitingSlots.First().Node.Tag;
}
