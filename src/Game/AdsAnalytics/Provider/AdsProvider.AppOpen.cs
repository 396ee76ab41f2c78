/*
 * Loads, shows and replaces the app-open ad. LoadAppOpenAd fills the slot and records the outcome
 * in GameUtilities.StartAppOpenAdStatus, ShowAppOpenAd puts the held ad on screen, and its close
 * drops it and asks for the next one. The field showing marks which format is up, so both ends of
 * a show, a close and a failure, have to clear it through StopShowing.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsProvider
{
    public const string AppOpenPlacement = InitialPlacement;

    // The start-up statuses of GameUtilities.
    public const int StatusPending = 0;
    public const int StatusLoaded = 1;
    public const int StatusFailed = 2;

    private const float AppOpenAfterglow = 1;
    private static readonly TimeSpan AppOpenShelfLife = TimeSpan.FromHours(4);

    private readonly AdSlot appOpen = new(AdFormat.AppOpen);
    private DateTime _expireTime;

    /// <summary>Runs once, when an app-open ad next closes.</summary>
    public Action? AppOpenCloseCallback { get; set; }

    public bool IsAppOpenAdUp => appOpen.IsUp;

    private bool isAppOpenShowNotAllowed => showing is AdFormat.Rewarded or AdFormat.Interstitial;

    public bool IsAppOpenAdReady() => appOpen.IsReady;

    /// <summary>
    /// ShowAppOpenAd does not repeat the checks on age, purchase and permission, so a caller that
    /// needs them asks here first. An ad loaded at 10:00 counts until just before 14:00.
    /// </summary>
    public bool IsAppOpenAdAvailable() =>
        IsAppOpenAdReady()
        && Clock.UtcNow < _expireTime
        && !GameUtilities.IsPurchasedNoAds()
        && !isAppOpenShowNotAllowed
        && AdsMaster.CanShowAppOpenAd;

    public void LoadAppOpenAd() => LoadAppOpenAd(isScreenTaken: IsShowingAds);

    public void ShowAppOpenAd()
    {
        if (IsShowingAds || appOpen.Ad is not { } ad)
            return;
        showing = AdFormat.AppOpen;
        AdChecker.AppOpenAdStatus = AdStatus.Show;
        ad.Opened += () => NextFrame(() => OnAppOpenAdFullScreenContentOpenedEvent?.Invoke());
        ad.Clicked += () => NextFrame(() => OnAppOpenAdClickedEvent?.Invoke());
        ad.Paid += value => NextFrame(() => OnAppOpenAdPaidEvent?.Invoke(value));
        ad.Closed += () => NextFrame(OnAppOpenClosed);
        // Unlike the other handlers this one runs at once, so the marker and the slot are freed
        // without waiting a frame.
        ad.FailedToShow += OnAppOpenFailedToShow;
        ad.Show();
    }

    private void LoadAppOpenAd(bool isScreenTaken)
    {
        // A refusal is recorded as StatusFailed, just like a failed load, so the start-up status
        // does not stay pending when no request goes out.
        if (
            ReportsLowMemory("Load NewLoadAppOpenAd Ad: ")
            || InternetConnection.IsInternetOff
            || !AdsMaster.CanShowAppOpenAd
            || isScreenTaken
            || GameUtilities.IsPurchasedNoAds()
            || string.IsNullOrEmpty(AdsIDs.FinalAppOpenAdID)
        )
        {
            GameUtilities.StartAppOpenAdStatus = StatusFailed;
            return;
        }
        if (appOpen.IsReady || appOpen.IsLoading)
            return;
        AdChecker.AppOpenAdStatus = AdStatus.Requested;
        appOpen
            .Load(AdsIDs.FinalAppOpenAdID, OnAppOpenLoaded, _ => GameUtilities.StartAppOpenAdStatus = StatusFailed)
            .Forget();
    }

    private void OnAppOpenLoaded()
    {
        AdChecker.AppOpenAdStatus = AdStatus.LoadSuccess;
        GameUtilities.StartAppOpenAdStatus = StatusLoaded;
        _expireTime = Clock.UtcNow + AppOpenShelfLife;
        OnAppOpenAdLoadedEvent?.Invoke();
    }

    private void OnAppOpenClosed()
    {
        AdChecker.AppOpenAdStatus = AdStatus.ShowSuccess;
        Log.Guard(AppOpenCloseCallback);
        AppOpenCloseCallback = null;
        Log.Guard(OnAppOpenAdFullScreenContentCloseEvent);
        // The ad counts as showing for one more second, so the reload below passes isScreenTaken
        // as false instead of asking IsShowingAds. The slot is dropped first, because
        // LoadAppOpenAd returns early while it is ready.
        After(AppOpenAfterglow, () => StopShowing(AdFormat.AppOpen));
        appOpen.Drop();
        LoadAppOpenAd(isScreenTaken: false);
    }

    private void OnAppOpenFailedToShow(ServiceException error)
    {
        AdChecker.AppOpenAdStatus = AdStatus.ShowFailed;
        GameUtilities.StartAppOpenAdStatus = StatusFailed;
        StopShowing(AdFormat.AppOpen);
        appOpen.Drop();
        NextFrame(() => OnAppOpenAdLoadFailedToLoadEvent?.Invoke(error));
    }
}
