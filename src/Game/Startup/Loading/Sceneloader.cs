using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The always-alive scene switcher. Every change of scene goes through it, behind the loading screen.</summary>
public sealed partial class Sceneloader : Component
{
    /// <summary>The passcode that lets go of the old scene, in an empty one, before the new one is built.</summary>
    public const int ThroughTransit = 7;

    /// <summary>The passcode that loads at once.</summary>
    public const int Direct = 47;

    public const int FirstBuildIndex = 0;
    public const int MapBuildIndex = 1;
    public const int LevelBuildIndex = 2;
    public const int TransitBuildIndex = 3;
    public const int minigameBuildIndex = 4;

    private const string LevelSceneName = "Gameplay";

    public static Sceneloader instance = null!;

    public enum AllScenes
    {
        MainScene,
        LevelScene,
        GameplayScene,
        UpgradeScene,
        MinigameScene,
    }

    /// <summary>The scenes, by build index.</summary>
    public Func<Node>[] BuildList { get; } =
    [
        MainScene.Create,
        LevelScene.Create,
        GameplayScene.Create,
        () => new Node("EmptyScene"),
        GamePlayEventHandler.CreateScene,
    ];

    /// <summary>The scene being entered, or shown.</summary>
    public AllScenes CurrentScene { get; set; }
    public AllScenes PreviouseScene { get; private set; }

    /// <summary>A direct load runs; another is dropped meanwhile.</summary>
    public bool isSceneLoading { get; private set; }

    /// <summary>The app is ending, and with it every wait of a load.</summary>
    public bool IsBreak { get; private set; }

    /// <summary>Whether the next truck is being downloaded in the background, and which.</summary>
    public (bool IsRunning, int Truck) autoDownloadTruck { get; set; }

    public void SetCurrentAndTargetScenes(AllScenes current, AllScenes target) =>
        (PreviouseScene, CurrentScene) = (current, target);

    public void LoadLevelScene(int passcode)
    {
        if (!TryBegin(passcode, MapBuildIndex))
            return;
        if (Scenes.ActiveName == LevelSceneName)
            SoundManager.instance.OrNull()?.StopAllAudio(alsoMusic: true);
        Run(LoadLevelSceneProgress, onFailure: LoadFirstScene);
    }

    public void LoadGamePlay(int passcode)
    {
        if (!TryBegin(passcode, LevelBuildIndex))
            return;
        Run(LoadGameplayScene, onFailure: AbandonLevel);
        AlwaysAliveScript.instance.winLastLevel = false;
    }

    public void LoadMinigame(int passcode)
    {
        if (TryBegin(passcode, minigameBuildIndex))
            Run(LoadMinigameScene, onFailure: AbandonLevel);
    }

    /// <summary>Goes to the scene of this build index by way of the empty one.</summary>
    public void LoadEmptyScene(int sceneNumber)
    {
        var transit = Scenes.Load(BuildList[TransitBuildIndex]);
        Action<int>? load = sceneNumber switch
        {
            MapBuildIndex => LoadLevelScene,
            LevelBuildIndex => LoadGamePlay,
            minigameBuildIndex => LoadMinigame,
            _ => null,
        };
        CallAfter(Wait.Until(() => transit.IsDone), () => load?.Invoke(Direct));
    }

    /// <summary>Starts the game over from its title, without the loading screen. The managers live on.</summary>
    public void LoadFirstScene()
    {
        OnclickTip();
        Supersede();
        // The start-up runs on scaled time, and a paused level may ask for it.
        Time.Scale = 1;
        LoadFirstSceneProgress().Forget();
        CurrentScene = PreviouseScene = AllScenes.MainScene;
    }

    /// <summary>Drops a level that cannot be set up, even while it is still loading, and goes to the map.</summary>
    public void AbandonLevel()
    {
        Supersede();
        SetCurrentAndTargetScenes(CurrentScene, AllScenes.LevelScene);
        LoadLevelScene(ThroughTransit);
    }

    public void ShowBanner() => AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.LoadingScene);

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnPause(bool isPaused) => ShowBannerOutsideLevel(isPaused);

    protected override void OnFocus(bool hasFocus) => ShowBannerOutsideLevel(hasFocus);

    protected override void OnQuit() => IsBreak = true;

    protected override void OnDestroyed() => (IsBreak, isSceneLoading) = (true, false);

    private void ShowBannerOutsideLevel(bool isDue)
    {
        if (isDue && Scenes.ActiveName != LevelSceneName)
            ShowBanner();
    }

    /// <summary>Answers whether a direct load begins now.</summary>
    private bool TryBegin(int passcode, int buildIndex)
    {
        if (passcode == ThroughTransit)
            LoadEmptyScene(buildIndex);
        if (passcode == ThroughTransit || isSceneLoading)
            return false;
        Supersede();
        isSceneLoading = true;
        SoundManager.instance.OrNull()?.StopTruckMusic();
        ShowLoadingScreen();
        return true;
    }
}
