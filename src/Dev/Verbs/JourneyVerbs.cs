namespace Brisketvale.Dev;

/// <summary>Gets a game from its launch to the title, the map or a level. Each ends when the loading screen has gone.</summary>
public static class JourneyVerbs
{
    private const string PlayButton = "PlayButton";

    private static Sceneloader Loader => Sceneloader.instance;

    /// <summary>Waits out the start-up, until the play button is there.</summary>
    public static HeadlessGame ToTitle(this HeadlessGame game) =>
        game.Until(() => Scenes.Find("Start")?.Scale == Vector2.One && !Loader.LoadingCanvas.Active);

    /// <summary>Presses play on the title, and confirms the language if asked: the whole way, as a player goes it.</summary>
    public static HeadlessGame PressPlay(this HeadlessGame game)
    {
        var asksLanguage = game.ToTitle().Get(() => !mainScene.IsLanguageChosen);
        game.Click(PlayButton);
        if (asksLanguage)
            game.Tap("English").Tap("OK");
        return game.Until(() => Scenes.ActiveName != MainScene.Name).Loaded();
    }

    /// <summary>
    /// Loads the map from wherever the game is, cutting the title short, and closes what the map opens by itself.
    /// </summary>
    public static HeadlessGame ToMap(this HeadlessGame game) => game.LoadMap().SettleOnMap();

    /// <summary>Loads the map from wherever the game is, cutting the title short, and leaves its queue to run.</summary>
    public static HeadlessGame LoadMap(this HeadlessGame game) =>
        game.Leave()
            .Run(() =>
            {
                if (Loader.CurrentScene == Sceneloader.AllScenes.MainScene)
                    AlwaysAliveScript.instance.ChanceCurrentTruckIndex(MyDB.GetIntData(DBKeys.LastTruckUnlocked));
                Loader.SetCurrentAndTargetScenes(Loader.CurrentScene, Sceneloader.AllScenes.LevelScene);
                Loader.LoadLevelScene(Sceneloader.ThroughTransit);
            })
            .Arrived();

    /// <summary>Loads a level from wherever the game is, without the map, boosters or the loss of a life.</summary>
    public static HeadlessGame ToLevel(this HeadlessGame game, int level, int subLevel = 1, bool holdsKey = false) =>
        game.Leave()
            .Run(() =>
            {
                var run = AlwaysAliveScript.instance;
                run.ChanceCurrentTruckIndex(TrucksLevelMaintain.instance.GetCurrentTruckByTruckLevel(level));
                run.SetCurrentLevelInfo(level, holdsKey, subLevel);
                Loader.SetCurrentAndTargetScenes(Loader.CurrentScene, Sceneloader.AllScenes.GameplayScene);
                Time.Scale = 1;
                Loader.LoadGamePlay(Sceneloader.ThroughTransit);
            })
            .Arrived();

    /// <summary>Waits for the loading screen to come, and then to go.</summary>
    public static HeadlessGame Arrived(this HeadlessGame game) =>
        game.Until(() => Loader.LoadingCanvas.Active).Loaded();

    private static HeadlessGame Loaded(this HeadlessGame game) => game.Until(() => !Loader.LoadingCanvas.Active);

    private static HeadlessGame Leave(this HeadlessGame game) =>
        game.Until(() => GameDataSave.instance.IsAllDataLoaded && !Loader.isSceneLoading);
}
