/*
 * Keeps a rewarded ad loaded, shows it on request and passes the reward back to the screen that
 * asked. WatchAdToGetReward stores that screen and the start time, then ShowRewarded wires the
 * ad's events before showing it. An earned reward goes through GiveAdWatchReward, which checks the
 * time watched, and then HandOverReward, which pays. A close or a failed show goes through
 * EndRewarded, which drops the ad and queues the next load. The showing flag is shared with the
 * other ad formats.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsProvider
{
    /// <summary>Real seconds from an earned reward to its hand-over.</summary>
    public const float RewardDelay = 0.5f;

    /// <summary>
    /// Measured from the request to show, not from the ad's opening: a reward earned after 3.9
    /// seconds is dropped, one after 4 is paid.
    /// </summary>
    private const float ShortestWatch = 4;
    private const float WatchDebounce = 0.3f;
    private const float RewardedRetryDelay = 5;
    private const float RewardedAfterglow = 0.5f;
    private const int RewardedRetries = 2;

    private readonly AdSlot rewarded = new(AdFormat.Rewarded);
    private IAdRewardProvider? _adRewardProvider;
    private float _timeWhenAdStarted;
    private float nextClick;

    public static WatchAdTypes CurrentWatchAdType { get; private set; }

    public bool IsRewardedVideoAdReady() => _isInitilized && rewarded.IsReady;

    public void LoadRewardedAd()
    {
        if (InternetConnection.IsInternetOff || !_isInitilized || ReportsLowMemory("Load Rewarded Ad: "))
        {
            After(RewardedRetryDelay, LoadRewardedAd);
            return;
        }
        // An ad that is up still owes its reward, and its close loads the next one.
        if (rewarded.IsLoading || rewarded.IsReady || rewarded.IsUp)
            return;
        if (interstitial.IsLoading)
            After(RewardedRetryDelay, LoadRewardedAd);
        // Without an ID the load ends here, and no retry is queued.
        if (string.IsNullOrEmpty(AdsIDs.FinalVideoAdID))
            return;
        OnRewardedAdLoadRequestedEvent?.Invoke();
        AdChecker.RewardedAdStatus = AdStatus.Requested;
        rewarded.Load(AdsIDs.FinalVideoAdID, OnRewardedLoaded, OnRewardedLoadFailed).Forget();
    }

    /// <param name="adCall">Told whether the ad is on its way. A request that follows another too closely is ignored.</param>
    public void WatchAdToGetReward(IAdRewardProvider adRewardProvider, Action<bool>? adCall, WatchAdTypes watchAdType)
    {
        // A request at 10.0 sets nextClick to 10.3, so one at 10.2 returns here without calling
        // adCall or changing CurrentWatchAdType.
        if (Time.Real < nextClick)
            return;
        nextClick = Time.Real + WatchDebounce;
        CurrentWatchAdType = watchAdType;
        OnRewardedAdButtonClickedEvent?.Invoke();
        if (InternetConnection.IsInternetOff)
        {
            OnRewardedAdShowFailInternetEvent?.Invoke();
            adCall?.Invoke(false);
            return;
        }

        var isReady = IsRewardedVideoAdReady();
        AdsMaster.instance.OrNull()?.IsWatchAdLoadStart = !isReady;
        if (isReady)
        {
            (_adRewardProvider, _timeWhenAdStarted) = (adRewardProvider, Time.Real);
            adCall?.Invoke(true);
            ShowRewarded(rewarded.Ad!);
            return;
        }
        OnRewardeAdShowFailEvent?.Invoke();
        adCall?.Invoke(false);
        LoadRewardedAd();
    }

    private static void OnRewardedLoaded()
    {
        AdChecker.RewardedAdStatus = AdStatus.LoadSuccess;
        NextFrame(() => OnRewardedAdLoadedEvent?.Invoke());
    }

    private void OnRewardedLoadFailed(ServiceException error)
    {
        AdChecker.RewardedAdStatus = AdStatus.LoadFailed;
        OnRewardedAdLoadFailedToLoadEvent?.Invoke(error);
        // Failures of 0 to 2 load again at once; at 3 the chain stops until another caller asks
        // for a load.
        if (rewarded.Failures <= RewardedRetries)
            LoadRewardedAd();
    }

    private void ShowRewarded(FullScreenAd ad)
    {
        // A flag already raised by another format is kept, and StopShowing will then leave it
        // alone when this ad ends.
        showing ??= AdFormat.Rewarded;
        AdChecker.RewardedAdStatus = AdStatus.Show;
        ad.Opened += () => NextFrame(() => OnRewardedAdFullScreenContentOpenedEvent?.Invoke());
        ad.Clicked += () => NextFrame(() => OnRewardedAdClickedEvent?.Invoke());
        ad.Paid += value => NextFrame(() => OnRewardedAdPaidEvent?.Invoke(value));
        ad.RewardEarned += () => NextFrame(GiveAdWatchReward);
        ad.Closed += () => EndRewarded(AdStatus.ShowSuccess, () => OnRewardedAdFullScreenContentClosedEvent?.Invoke());
        ad.FailedToShow += error =>
            EndRewarded(AdStatus.ShowFailed, () => OnRewardedAdFullScreenContentFailedEvent?.Invoke(error));
        ad.Show();
    }

    private void GiveAdWatchReward()
    {
        if (Time.Real - _timeWhenAdStarted < ShortestWatch)
            return;
        After(RewardDelay, HandOverReward);
    }

    private void HandOverReward()
    {
        if (_adRewardProvider is not { } screen)
            return;
        // Cleared before the call, so that a second hand-over pays nothing, and a screen that
        // requests another ad from its callback does not have its new entry wiped.
        _adRewardProvider = null;
        screen.GiveAdWatchReward();
        // Its listeners still need to know which placement paid.
        OnRewardedAdUserRewardEarnedEvent?.Invoke();
        CurrentWatchAdType = WatchAdTypes.None;
    }

    private void EndRewarded(AdStatus outcome, Action announce)
    {
        AdChecker.RewardedAdStatus = outcome;
        ResetAd(outcome == AdStatus.ShowSuccess ? RewardedAfterglow : 0);
        // The combined delegate runs announce first and the load second. The slot has been dropped
        // by then, which matters because LoadRewardedAd returns early for one that is ready or up.
        NextFrame(announce + LoadRewardedAd);
    }

    private void ResetAd(float stillShowingFor)
    {
        rewarded.Drop();
        After(
            stillShowingFor,
            () =>
            {
                // If an ad closes at 20.0 and the next is up by 20.3, the check at 20.5 must leave
                // the flag raised for the newer one.
                if (!rewarded.IsUp)
                    StopShowing(AdFormat.Rewarded);
            }
        );
    }
}
