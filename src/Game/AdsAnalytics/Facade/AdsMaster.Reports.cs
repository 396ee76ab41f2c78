/*
 * Listens to the provider's static events and turns them into analytics, saved counters and
 * signals for the rest of the game. RegisterEvents subscribes one group of listeners for each ad
 * type, and each group's Record fixes the type before calling Send. Send adds the placement and
 * the ad unit, then reports through ByteBrewEvents. Rewarded and interstitial ads also go through
 * ReportOpened and ReportClosed, which tell the game when an ad covers it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsMaster
{
    private const string AppOpenStart = "AppOpenStart";

    /// <summary>
    /// The listeners are lambdas that nothing removes, so a second registration would report every
    /// event and count every reward twice.
    /// </summary>
    private static bool eventsRegistered;

    // These listeners are static and last as long as the provider, so no copy of the facade takes them along.
    private static void RegisterEvents()
    {
        if (eventsRegistered)
            return;
        eventsRegistered = true;
        FollowRewardedAds();
        FollowInterstitials();
        FollowAppOpenAds();
        FollowBanners();
    }

    private static void FollowRewardedAds()
    {
        AdsProvider.OnRewardedAdLoadRequestedEvent += () =>
        {
            // Reaches RewardedAdLoadStartCallback, which decides whether the loading overlay
            // appears.
            GameDelegates.Raise_OnRewardedAdStartToLoad(true);
            Record(AdResultType.AdRequest);
        };
        AdsProvider.OnRewardedAdLoadedEvent += () => EndLoad(isLoaded: true);
        AdsProvider.OnRewardedAdLoadFailedToLoadEvent += _ => EndLoad(isLoaded: false);
        AdsProvider.OnRewardedAdPaidEvent += _ => Record(AdResultType.AdPaid);
        AdsProvider.OnRewardedAdClickedEvent += () => Record(AdResultType.AdClick);
        AdsProvider.OnRewardedAdButtonClickedEvent += () => Record(AdResultType.AdButtonClick);
        AdsProvider.OnRewardeAdShowFailEvent += () =>
        {
            ToastMessageController.THIS?.ShowToastMessage("Ads Not Ready. Please try again.");
            Record(AdResultType.ShowFailed);
        };
        AdsProvider.OnRewardedAdShowFailInternetEvent += () => instance.OpenNoInternetPanel(null);
        AdsProvider.OnRewardedAdUserRewardEarnedEvent += () =>
        {
            CountReward();
            Record(AdResultType.AdRewardReceived);
        };
        AdsProvider.OnRewardedAdFullScreenContentOpenedEvent += () => ReportOpened(AdType.RewardedVideo);
        AdsProvider.OnRewardedAdFullScreenContentClosedEvent += () => ReportClosed(AdType.RewardedVideo);
        // A failed show is ShowFailed for rewarded ads but AdFailedShow for interstitials, so a
        // query across both types must look for both.
        AdsProvider.OnRewardedAdFullScreenContentFailedEvent += _ => Record(AdResultType.ShowFailed);

        static void Record(AdResultType result) => Send(AdType.RewardedVideo, result);

        static void EndLoad(bool isLoaded)
        {
            // The end of loading is raised before the result, so the overlay is already down when
            // listeners learn whether the ad is there.
            GameDelegates.Raise_OnRewardedAdStartToLoad(false);
            GameDelegates.Raise_OnRewardedAdLoaded(isLoaded);
            Record(isLoaded ? AdResultType.AdLoaded : AdResultType.AdFailedToLoad);
        }
    }

    private static void FollowInterstitials()
    {
        AdsProvider.OnInterstitialAdLoadRequestEvent += () => Record(AdResultType.AdRequest);
        AdsProvider.OnInterstitialAdLoadedEvent += () => Record(AdResultType.AdLoaded);
        AdsProvider.OnInterstitialAdLoadFailedToLoadEvent += _ => Record(AdResultType.AdFailedToLoad);
        AdsProvider.OnInterstitialAdPaidEvent += _ => Record(AdResultType.AdPaid);
        AdsProvider.OnInterstitialAdClickedEvent += () => Record(AdResultType.AdClick);
        AdsProvider.OnInterstitialAdShowFailEvent += () => Record(AdResultType.AdFailedShow);
        AdsProvider.OnInterstitialAdFullScreenContentOpenedEvent += () => ReportOpened(AdType.Interstitial);
        AdsProvider.OnInterstitialAdFullScreenContentClosedEvent += () => ReportClosed(AdType.Interstitial);
        AdsProvider.OnInterstitialAdFullScreenContentFailedEvent += _ => Record(AdResultType.AdFailedShow);

        static void Record(AdResultType result) => Send(AdType.Interstitial, result);
    }

    private static void FollowAppOpenAds()
    {
        // Loading and showing are reported under the fixed AppOpenStart placement; paid and click
        // events pass none and take AdsProvider.AppOpenPlacement.
        AdsProvider.OnAppOpenAdLoadedEvent += () => Record(AdResultType.AdLoaded, AppOpenStart);
        AdsProvider.OnAppOpenAdLoadFailedToLoadEvent += _ => Record(AdResultType.AdFailedToLoad, AppOpenStart);
        // Recorded directly and not through ReportOpened, so an app-open ad neither raises the
        // total impression counter nor signals OnAdHideShow.
        AdsProvider.OnAppOpenAdFullScreenContentOpenedEvent += () => Record(AdResultType.AdShow, AppOpenStart);
        AdsProvider.OnAppOpenAdPaidEvent += _ => Record(AdResultType.AdPaid);
        AdsProvider.OnAppOpenAdClickedEvent += () => Record(AdResultType.AdClick);

        static void Record(AdResultType result, string? placement = null) => Send(AdType.AppOpen, result, placement);
    }

    private static void FollowBanners()
    {
        AdsProvider.OnBannerAdLoadedEvent += () => Record(AdResultType.AdLoaded);
        AdsProvider.OnBannerAdLoadFailedToLoadEvent += _ => Record(AdResultType.AdFailedToLoad);
        AdsProvider.OnBannerAdShowEvent += () => Record(AdResultType.AdShow);

        static void Record(AdResultType result) => Send(AdType.Banner, result, "BannerStartAd");
    }

    private static void ReportOpened(AdType type)
    {
        // Increase saves the new total and returns it, so the logged number includes this ad: a
        // stored 41 is logged as 42.
        AnalyticsEvents.LogEvent_TotalAdImpression(Increase(DBKeys.TotalAdImpression));
        Send(type, AdResultType.AdShow);
        GameDelegates.Raise_OnAdHideShow(true);
    }

    private static void ReportClosed(AdType type)
    {
        // Raised with false to undo the true from ReportOpened; listeners depend on the two coming
        // in pairs.
        GameDelegates.Raise_OnAdHideShow(false);
        Send(type, AdResultType.AdClosed);
    }

    private static void CountReward()
    {
        // The overall total rises for every earned reward, before the check that limits the rest
        // to a running daily task.
        AnalyticsEvents.LogEvent_TotalRewardWatchAdCount(Increase(DBKeys.TotalRewardWatchedCounter));
        // The key exists only while a daily task asks for ads.
        if (!SPrefs.HasKey(DBKeys.DailyTaskKeyWatchAD1))
            return;
        // Saved before the signal, so a listener that reads the counter finds this ad included.
        Increase(DBKeys.DailyTaskKeyWatchAD1);
        GameDelegates.RaiseOnWatchedAd();
    }

    private static int Increase(string key)
    {
        var count = MyDB.GetIntData(key) + 1;
        MyDB.SETDATA(key, count);
        return count;
    }

    private static void Send(AdType type, AdResultType result, string? placement = null)
    {
        // The placement and unit are read when the event arrives, so they describe the provider's
        // current request. App-open ads take the last case, as would any type not named here.
        var (current, unitId) = type switch
        {
            AdType.RewardedVideo => (AdsProvider.CurrentWatchAdType.ToString(), AdsIDs.FinalVideoAdID),
            AdType.Interstitial => (AdsProvider.CurrentInterstitialAdType, AdsIDs.FinalIntertitialAdID),
            AdType.Banner => (AdsProvider.BannerPlacement, AdsIDs.FinalAdaptiveBannerAdID),
            _ => (AdsProvider.AppOpenPlacement, AdsIDs.FinalAppOpenAdID),
        };
        // A placement given by the caller wins; the provider's current one only fills a gap.
        placement ??= current;
        ByteBrewEvents.WatchAdEvent(new ByteBrewWatchAds(type, result, placement).ToDictionary());
        // Every result becomes a WatchAds event, but only a shown ad is also an impression, so one
        // showing isn't tracked again when it is clicked, paid or closed.
        if (result == AdResultType.AdShow)
            ByteBrewEvents.WatchAdTrackEvent(type, placement, unitId, Services.Settings.Analytics.AdNetwork);
    }
}
