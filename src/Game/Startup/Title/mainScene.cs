/*
 * Runs the main screen from the entrance of its start button to the change of scene. A press
 * clears the opening ad, asks for a language if that is still due, and then reaches PlayGame,
 * which lets one scene change through and picks the map or the first level. The static flags
 * outlive the screen and describe the whole run, while the click guard belongs to one instance.
 * The label and start node are filled in by Create, which must have run before the other methods
 * are used.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The main screen. Its play button leads to the map, or a new player straight into the first level.</summary>
public sealed partial class mainScene : Component
{
    private Label StartText = null!;
    private Node startButton = null!;
    /// <summary>
    /// Set by the first PlayGame and not reset, so one instance starts at most one scene change.
    /// </summary>
    private bool isClick;

    private static mainScene first = null!;

    public static mainScene? instance => first.OrNull();

    /// <summary>No language has been chosen yet, or a new player is on the way into the first level.</summary>
    public static bool IsFreshInstalled { get; set; }

    /// <summary>Play has been pressed in this run.</summary>
    public static bool IsShowOnce { get; private set; }

    /// <summary>A main screen has been left in this run, so the no-connection notice has had its turn.</summary>
    public static bool IsInternetOpenOnce { get; private set; }

    public static bool IsLanguageChosen => MyDB.GetIntData(DBKeys.FirstMulti) != 0;

    /// <summary>Runs <paramref name="playGame"/>; on the very first run, once the language panel has closed.</summary>
    public static void AskLanguageThen(Action playGame)
    {
        // All three conditions must hold. Without a language panel in the scene the game starts at
        // once, so the Play button still works.
        if (IsFreshInstalled && !IsLanguageChosen && MultiLangPanelController.instance is { } languages)
            languages.OpenWithCloseCallback(playGame);
        else
            playGame();
        IsShowOnce = true;
        IsFreshInstalled = false;
    }

    /// <summary>
    /// Brings the start node from the scale 0 it was built with to 1. The glow component is looked
    /// up right here, when the method is called; only its StartAnimation waits for the growth to
    /// end.
    /// </summary>
    public void InitialAnimation() =>
        startButton
            .ScaleTo(1, 0.2f)
            .Eased(Ease.Linear)
            .OnComplete(startButton.Require<MainSceneButtonGlowAndAnim>().StartAnimation);

    public void PlayButtonClicked()
    {
        FinishInitialNativeAd();
        ByteBrewEvents.UserJourneyEvent("PlayButtonClick");
        AskLanguageThen(PlayGame);
    }

    public void PlayGame()
    {
        // Repeated taps, or a language panel closing after a start, end here and do not load a
        // second scene.
        if (isClick)
            return;
        isClick = true;
        Log.Guard(DelaySomeForPlayNew);
        UserSessionProgress.WritePerSessionData();
        UserSessionProgress.WritePerDayData();
    }

    public void OpenLogOutPanel()
    {
        SoundManager.Play(AudioClipType.LevelSelectionTap);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
    }

    public void CloseLogOutPanel() => SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);

    public void CheckMultiLangPanel()
    {
        // Fills in the application's current language only when no entry exists, so a language
        // stored earlier is kept.
        if (!SPrefs.HasKey(DBKeys.MultiLagSelect))
            MyDB.SETDATA(DBKeys.MultiLagSelect, StaticMethods.GetApplicationCurrentLanguage_ID);
    }

    /// <summary>
    /// Sets no text: it hides the node of the Play label.
    /// </summary>
    public void SetMultiLanguageText() => StartText.Node.Hide();

    protected override void OnCreated() => Singleton.Claim(ref first, this);

    /// <summary>
    /// Marks the run as having left a main screen, and takes the loading overlay down so that it
    /// does not outlast the screen.
    /// </summary>
    protected override void OnDestroyed()
    {
        IsInternetOpenOnce = true;
        CommonLoadingObject.Instance?.SetLoading(false);
    }

    private static void FinishInitialNativeAd()
    {
        AdsMaster.SetNativeAdVisible(false, BannerAdPoss.Bottom);
        // Suppression ends before the banner is requested, so the request is not made while
        // banners are still held back.
        AdsMaster.EndBannerSuppression();
        AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.LoadingScene);
    }

    private static void DelaySomeForPlayNew()
    {
        SoundManager.Play(AudioClipType.LevelSelectionTap);
        ObjectsLoaderMainScene.Instance?.mainParent.Hide();
        Sceneloader.instance.ShowLoadingScreen();
        AlwaysAliveScript.instance.ChanceCurrentTruckIndex(MyDB.GetIntData(DBKeys.LastTruckUnlocked));
        // A highest level of 2 or more leads to the map; 1 or less leads to the first level,
        // unless the global test mode is on.
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > 1 || MyDB.instance.IsGlobalTestMode)
            GoToMap();
        else
            GoToFirstLevel();
        ByteBrewEvents.UserJourneyEvent("AfterPlayButtonList");
    }

    private static void GoToMap()
    {
        AlwaysAliveScript.instance.FromMainScene = true;
        Sceneloader.instance.SetCurrentAndTargetScenes(
            Sceneloader.AllScenes.MainScene,
            Sceneloader.AllScenes.LevelScene
        );
        Sceneloader.instance.LoadLevelScene(Sceneloader.ThroughTransit);
        // Requests a rewarded video ahead of need, and only when none is ready.
        if (!AdsMaster.IsRewardedVideoAdReady())
            AdsMaster.LoadRewardedAd();
    }

    private static void GoToFirstLevel()
    {
        AlwaysAliveScript.instance.SetCurrentLevelInfo(currentLevel: 1, containsKey: true, subLevelIndex: 1);
        // The level costs one life: 3 becomes 2. At 0 nothing is written, so the store does not go
        // negative and the level still opens.
        if (MyDB.GetIntData(DBKeys.LifeStorage) is > 0 and var lives)
            MyDB.SETDATA(DBKeys.LifeStorage, lives - 1);
        Sceneloader.instance.SetCurrentAndTargetScenes(
            Sceneloader.AllScenes.MainScene,
            Sceneloader.AllScenes.GameplayScene
        );
        Sceneloader.instance.LoadGamePlay(Sceneloader.ThroughTransit);
        IsFreshInstalled = true;
    }
}
