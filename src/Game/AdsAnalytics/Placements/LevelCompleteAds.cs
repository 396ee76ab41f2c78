/*
 * Paces interstitials by the time since the last one, kept in lastTimeShowed. OnLevelWin,
 * OnGameQuit and ShowAds decide whether one is due and go through TryShow, which hands the ad to
 * AdsMaster. When the ad closes, OnClose_InterstitialAd arranges the next load and restarts the
 * clock. The first load is arranged when the ads report that they have started.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Decides when an interstitial is due: after a won level, and on quitting.</summary>
public sealed class LevelCompleteAds : Component
{
    public const string isAdShowedKey = "isAdShowedKey";

    private const float DefaultInterval = 60;

    private float lastTimeShowed;
    private Routine? pendingPreload;

    public static LevelCompleteAds? instance
    {
        get => field.OrNull();
        private set;
    }

    public static float ShowInterstialAfter_Seconds { get; private set; } = DefaultInterval;
    public static float LoadInterstialBefore_Seconds { get; private set; } = DefaultInterval;

    /// <summary>The placement that the next load is reported under.</summary>
    public string intertitialAdType { get; set; } = nameof(IntertitialAdType.StartingFlow);

    private static bool IsLevelSceneActivate => Scenes.ActiveName == LevelScene.Name;
    private static bool IsTutorialRunning => TutorialManager.instance.OrNull()?.tutorialRunning == true;
    private static bool IsBlocked =>
        GameUtilities.IsPurchasedNoAds() || InternetConnection.IsInternetOff || IsTutorialRunning;

    private float SinceLastAd => Time.Real - lastTimeShowed;

    public static void SetConfigValue(float configTime) =>
        ShowInterstialAfter_Seconds = LoadInterstialBefore_Seconds = configTime;

    /// <summary>
    /// Level 0 only loads an ad, and level 1 tries to show one whatever the interval. Later levels
    /// show one when the show interval has passed, or else load one when the load interval has. If
    /// TryShow finds no ad, nothing more happens for that win.
    /// </summary>
    public void OnLevelWin(int levelFinished, bool wantInLevelScene)
    {
        if (IsBlocked || (IsLevelSceneActivate && !wantInLevelScene) || levelFinished < 0)
            return;
        if (levelFinished == 0)
            Load_InterstitialAD();
        else if (levelFinished == 1 || IsTimeToShowAd())
            TryShow();
        else if (CanStartLoadingInterstitial())
            Load_InterstitialAD();
    }

    /// <summary>Answers whether an ad is shown before the player may quit.</summary>
    public bool OnGameQuit() => !IsBlocked && IsTimeToShowAd() && TryShow();

    /// <summary>Shows an ad whatever the interval. The callback gets false only from a player who owns no-ads.</summary>
    public void ShowAds(Action<bool> callback)
    {
        // When TryShow succeeds, the callback waits for the ad to close. When no ad can be shown
        // it gets true at once, so the player is not held up.
        if (GameUtilities.IsPurchasedNoAds())
            callback(false);
        else if (!IsTutorialRunning && !TryShow(() => callback(true)))
            callback(true);
    }

    /// <summary>
    /// Seconds left before a load is due, negative once overdue: with an interval of 60, 45 seconds
    /// since the last ad gives 15, and 70 gives -10.
    /// </summary>
    public float LoadIntertitialOnPauseTime() => LoadInterstialBefore_Seconds - SinceLastAd;

    public void RecordLastAdWatchTime() => lastTimeShowed = Time.Real;

    public void _Cheat_TimeToShowAd() =>
        Skip(ShowInterstialAfter_Seconds, "You Can Now watch ad after level complete: ");

    public void _Cheat_TimeToLoadAd() => Skip(LoadInterstialBefore_Seconds, "Level Complete ad started Loading: ");

    protected override void OnCreated()
    {
        instance ??= this;
        // Starts the clock at creation, so a full interval passes before the first timed ad.
        RecordLastAdWatchTime();
        GameDelegates._adsInitlized += Initlized;
    }

    /// <summary>
    /// Undoes the subscription made in OnCreated; without this the event would go on calling a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroyed() => GameDelegates._adsInitlized -= Initlized;

    /// <summary>
    /// The comparison is strict: with an interval of 60, an ad is not yet due at exactly 60
    /// seconds.
    /// </summary>
    private bool IsTimeToShowAd() => SinceLastAd > ShowInterstialAfter_Seconds;

    private bool CanStartLoadingInterstitial() => SinceLastAd > LoadInterstialBefore_Seconds;

    private void Initlized()
    {
        if (!GameUtilities.IsPurchasedNoAds())
            IntertitialLoadCondition();
    }

    private bool TryShow(Action? afterClose = null)
    {
        if (!AdsMaster.CanShow_InterstitialAd())
            return false;
        NoAdsPopupController.IsAutoOpenActive = true;
        // The combined delegate runs in order, so afterClose finds the clock already restarted. A
        // null afterClose leaves just OnClose_InterstitialAd.
        AdsMaster.ShowInterstitialAd(OnClose_InterstitialAd + afterClose);
        return true;
    }

    private void OnClose_InterstitialAd()
    {
        NoAdsPopupController.IsAutoOpenActive = true;
        SPrefs.SetBool(isAdShowedKey, true);
        IntertitialLoadCondition();
        RecordLastAdWatchTime();
    }

    /// <summary>
    /// A stored value of -1 loads at once, and zero or more loads after the load interval. The ??=
    /// keeps to one waiting load, and its delay is fixed when it is scheduled, so a later
    /// SetConfigValue does not move it.
    /// </summary>
    private void IntertitialLoadCondition()
    {
        var completed = MyDB.GetIntData(DBKeys.LastHighestLevelCompleted);
        if (completed == -1)
            Load_InterstitialAD();
        else if (completed >= 0)
            pendingPreload ??= CallAfter(Wait.RealSeconds(LoadInterstialBefore_Seconds), Load_InterstitialAD);
    }

    private void Load_InterstitialAD()
    {
        // Clears the handle so that the next ad's close can schedule a load again.
        pendingPreload = null;
        AdsMaster.LoadInterstialAd(intertitialAdType, null);
    }

    private void Skip(float seconds, string notice)
    {
        // Moving the last showing back makes the interval look served. At time 100 with the last
        // ad at 90, skipping 60 gives 30, so 70 seconds seem to have passed and an ad is due. The
        // toast shows that 30.
        lastTimeShowed -= seconds;
        ToastMessageController.THIS?.ShowToastMessage(notice + lastTimeShowed);
    }
}
