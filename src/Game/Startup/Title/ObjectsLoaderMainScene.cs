/*
 * Takes the game from the splash to the main screen in one routine, StartUp. It switches on the
 * scene's objects, spawns the shared services, waits for saved data and the app-open ad, then
 * spawns the main screen behind the bar and reveals it when the bar is full. Ad and back-end waits
 * run beside it and do not delay it. MoveBar keeps a single bar stage alive, so each step can
 * simply set the next goal.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Runs the start-up behind a progress bar, then presents the main screen.</summary>
public sealed partial class ObjectsLoaderMainScene : Component
{
    public const string SoundObject = "FirstScreenObjects/SoundManager";
    public const string ButttonsObject = "FirstScreenObjects/MainScreen";
    public const string IAPCanvas = "IAPCanvas/IAPCanvas";
    public const string SideDiamondCanvas = "IAPCanvas/SideDiamondCanvas";
    public const string AnalyticsManager = "FirstScreenObjects/AnalyticsManager";

    private const float BarDrop = 250;

    public Node mainParent = null!;
    public Node MainScreenParent = null!;

    private Node progressImg = null!;
    private Image ProgressFill = null!;
    private Label ProgressFillText = null!;
    private Label versionText = null!;
    private Node[] gameObjects = [];
    private Node BlueScreen = null!;
    private Node Loading = null!;
    private Node StartButton = null!;
    /// <summary>
    /// The bar movement under way, kept so that the next MoveBar can stop it; two at once would
    /// fight over the fill.
    /// </summary>
    private Routine? barStage;

    public static ObjectsLoaderMainScene? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static string VersionText => "v_" + Services.Device.AppVersion;

    private static bool IsShowOnce => mainScene.IsShowOnce;

    protected override void OnCreated()
    {
        Instance = this;
        // Begins before StartUp launches WaitAndShowBanner, so suppression is already in force
        // when a banner is first asked for.
        AdsMaster.BeginBannerSuppression();
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        if (IsShowOnce)
            BlueScreen.Hide();
        versionText.Text = VersionText;
        ByteBrewEvents.UserJourneyEvent("SplashScreen");
        StartRoutine(WaitAndShowBanner());
        StartRoutine(ShowStartupNativeAdWhenReady());
        MoveBar(0.35f, 1);
        // Waits for the whole chain of objects before any later step; MainSceneObjects must have
        // been created by now, or this throws.
        yield return Wait.For(MainSceneObjects.Instance!.EnableObjects());

        // Started without waiting, so the services below are spawned while the back end and the
        // ads are still getting ready.
        StartRoutine(WaitForBackEndAndAds());
        MoveBar(0.55f, 1);
        GenerateSideCanvas();
        GenerateShopCanvas();
        GenerateAnalyticsManager();
        MoveBar(0.75f, 1);
        LoadSoundManager();
        yield return Wait.Seconds(2.2f);
        // Has no time limit: until the saved data is loaded, neither the main screen nor the
        // language check below is reached.
        yield return Wait.Until(() => GameDataSave.instance.IsAllDataLoaded);
        yield return Wait.For(GiveAppOpenAdItsTurn());

        // Set before GenerateButtons, so the flag is already in place when the main screen is
        // spawned.
        if (!mainScene.IsLanguageChosen)
            mainScene.IsFreshInstalled = true;
        MoveBar(0.9f, 0.6f);
        GenerateButtons();
        ByteBrewEvents.UserJourneyEvent("AfterSplashScreen");
        Loading.Hide();
        StartButton.Show();
        yield return Wait.Seconds(0.2f);
        // Waits for the full bar, so the main screen's entrance does not begin while the bar is
        // still filling.
        yield return Wait.For(MoveBar(1, 0.4f));

        MainScreenButtonInitlized();
        SoundManager.instance.OrNull()?.ChangeMusic(SPrefs.GetFloat(DBKeys.MusicVolume, 1));
        if (InternetConnection.IsInternetOff && !mainScene.IsInternetOpenOnce && mainScene.IsLanguageChosen)
            InternetConnection.OpenNoInternetConnectionPanel(null);
    }

    private void GenerateButtons() => PackageResources.Spawn(ButttonsObject, MainScreenParent);

    /// <summary>
    /// The main screen must have been spawned before this, or its entrance is skipped. The loader
    /// is scaled to 0 rather than hidden, so it stays active while a banner wait may still be
    /// running on it.
    /// </summary>
    private void MainScreenButtonInitlized()
    {
        ScreenOutAnimation();
        foreach (var node in gameObjects)
            node.Show();
        mainScene.instance?.InitialAnimation();
        Node.Scaled(0);
    }

    private void ScreenOutAnimation() =>
        progressImg.MoveAnchoredYTo(progressImg.AnchoredPosition.Y - BarDrop, 0.5f).Eased(Ease.InBack);

    /// <summary>
    /// Replaces the current stage and carries on from the fill it had reached: stopped at 0.3 on
    /// its way to 0.35, the bar moves on from 0.3. The returned routine lets a caller wait for the
    /// end.
    /// </summary>
    private Routine MoveBar(float to, float seconds)
    {
        barStage?.Stop();
        return barStage = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            // From 0.9 to 1 in 0.4 seconds, the bar reads 0.95 after 0.2. The loop ends without
            // drawing the goal itself, hence the last Show; with zero seconds the loop is skipped
            // and nothing is divided by zero.
            var from = ProgressFill.FillAmount;
            for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
            {
                ProgressBar.Show(ProgressFill, ProgressFillText, float.Lerp(from, to, elapsed / seconds));
                yield return Wait.NextFrame;
            }
            ProgressBar.Show(ProgressFill, ProgressFillText, to);
            yield return Wait.NextFrame;
        }
    }
}
