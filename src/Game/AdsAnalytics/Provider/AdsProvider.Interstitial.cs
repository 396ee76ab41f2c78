/*
 * Keeps an interstitial in stock and shows it on request. A load passes AdmitsInterstitialLoad and
 * then goes to the slot, which reports to OnInterstitialLoaded or OnInterstitialLoadFailed. A
 * close or a failure to show empties the slot through EndInterstitial and leads to the next load,
 * so the cycle keeps itself going. Reloads run without a callback and with the placement in
 * CurrentInterstitialAdType.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsProvider
{
    private const float InterstitialRest = 120;
    private const int InterstitialRetries = 3;

    private readonly AdSlot interstitial = new(AdFormat.Interstitial);
    private Action<bool>? OnInterstialAdLoadResult;
    private Action? OnInterstitialAdCloseAction;

    // Made once, as a load that finds no fill is retried every two minutes while the game idles.
    private Action? interstitialLoaded;
    private Action<ServiceException>? interstitialLoadFailed;
    private Action? newInterstitialSeries;

    /// <summary>The placement of the last load that went out, which every reload keeps.</summary>
    public static string CurrentInterstitialAdType { get; private set; } = InitialPlacement;

    public bool CanShow_InterstitialAd() => _isInitilized && interstitial.IsReady && !GameUtilities.IsPurchasedNoAds();

    public void LoadInterstitialAd(string intertitialAdType, Action<bool>? loadedCallback)
    {
        if (!AdmitsInterstitialLoad())
        {
            loadedCallback?.Invoke(false);
            return;
        }
        CurrentInterstitialAdType = intertitialAdType;
        if (ReportsLowMemory("Load Intertitial Ad: ", intertitialAdType))
        {
            loadedCallback?.Invoke(false);
            return;
        }
        if (string.IsNullOrEmpty(AdsIDs.FinalIntertitialAdID))
            return;
        OnInterstitialAdLoadRequestEvent?.Invoke();
        OnInterstialAdLoadResult = loadedCallback;
        AdChecker.InterstitialAdStatus = AdStatus.Requested;
        interstitialLoaded ??= OnInterstitialLoaded;
        interstitialLoadFailed ??= OnInterstitialLoadFailed;
        interstitial.Load(AdsIDs.FinalIntertitialAdID, interstitialLoaded, interstitialLoadFailed).Forget();
    }

    /// <param name="closeAction">Runs when an interstitial next closes, and not when this one fails to show.</param>
    public void ShowInterstitialAd(Action? closeAction)
    {
        // Returns before the close action is stored, so a request made while an ad is up cannot
        // replace the action that ad will run.
        if (IsShowingAds)
            return;
        OnInterstitialAdCloseAction = closeAction;
        if (!CanShow_InterstitialAd())
        {
            OnInterstitialAdShowFailEvent?.Invoke();
            return;
        }
        AdChecker.InterstitialAdStatus = AdStatus.Show;
        showing = AdFormat.Interstitial;
        // CanShow_InterstitialAd has just confirmed that the slot is ready, so an ad is held.
        var ad = interstitial.Ad!;
        ad.Opened += () => NextFrame(() => OnInterstitialAdFullScreenContentOpenedEvent?.Invoke());
        ad.Clicked += () => NextFrame(() => OnInterstitialAdClickedEvent?.Invoke());
        ad.Paid += value => NextFrame(() => OnInterstitialAdPaidEvent?.Invoke(value));
        // The two ending handlers run at once and defer only their events, so the marker and the
        // slot are freed before any listener hears of it.
        ad.Closed += OnFullScreenInterstitialAdClosed;
        ad.FailedToShow += OnInterstitialFailedToShow;
        ad.Show();
    }

    private bool AdmitsInterstitialLoad()
    {
        if (InternetConnection.IsInternetOff || !_isInitilized)
        {
            // Being offline or not yet started is expected to pass, so a new try is set for 120
            // seconds later. The other reasons for refusal set no timer.
            After(InterstitialRest, ReloadInterstitial);
            return false;
        }
        // An ad that is held is either ready or up, and one that is up must still report its close.
        return interstitial is { Ad: null, IsLoading: false } && !GameUtilities.IsPurchasedNoAds();
    }

    private void ReloadInterstitial() => LoadInterstitialAd(CurrentInterstitialAdType, null);

    private void OnInterstitialLoaded()
    {
        AdChecker.InterstitialAdStatus = AdStatus.LoadSuccess;
        OnInterstitialAdLoadedEvent?.Invoke();
        AnswerInterstitialLoad(true);
    }

    private void OnInterstitialLoadFailed(ServiceException error)
    {
        AdChecker.InterstitialAdStatus = AdStatus.LoadFailed;
        OnInterstitialAdLoadFailedToLoadEvent?.Invoke(error);
        // With Failures at 1, 2 or 3 the next request goes out at once. At 4 the series is over
        // and the next one starts after 120 seconds.
        if (interstitial.Failures <= InterstitialRetries)
            ReloadInterstitial();
        else
            After(InterstitialRest, newInterstitialSeries ??= StartNewInterstitialSeries);
        AnswerInterstitialLoad(false);
    }

    private void StartNewInterstitialSeries()
    {
        // Without the reset the count would stay above the limit, and each later failure would
        // wait the full rest instead of getting quick retries.
        interstitial.Failures = 0;
        ReloadInterstitial();
    }

    /// <summary>
    /// The callback is taken out before it runs, so it answers at most once, and a load started
    /// from inside it can store its own callback without losing it.
    /// </summary>
    private void AnswerInterstitialLoad(bool isLoaded)
    {
        (var answer, OnInterstialAdLoadResult) = (OnInterstialAdLoadResult, null);
        answer?.Invoke(isLoaded);
    }

    private void OnFullScreenInterstitialAdClosed()
    {
        // The slot has to be empty before the reload on the next frame, since
        // AdmitsInterstitialLoad refuses while an ad is held.
        EndInterstitial(AdStatus.ShowSuccess);
        (var closeAction, OnInterstitialAdCloseAction) = (OnInterstitialAdCloseAction, null);
        NextFrame(() =>
        {
            OnInterstitialAdFullScreenContentClosedEvent?.Invoke();
            // This runs the action taken out at the close, so one stored by a later show is left
            // for that show. The reload comes after it.
            Log.Guard(closeAction);
            ReloadInterstitial();
        });
    }

    private void OnInterstitialFailedToShow(ServiceException error)
    {
        EndInterstitial(AdStatus.ShowFailed);
        NextFrame(() => OnInterstitialAdFullScreenContentFailedEvent?.Invoke(error));
        // After a failed show the next load waits 120 seconds, where a normal close reloads on the
        // next frame.
        After(InterstitialRest, ReloadInterstitial);
    }

    private void EndInterstitial(AdStatus outcome)
    {
        AdChecker.InterstitialAdStatus = outcome;
        StopShowing(AdFormat.Interstitial);
        interstitial.Drop();
    }
}
