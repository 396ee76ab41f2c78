/*
 * Declares the notices through which the rest of the game follows ads. They can be raised only
 * from inside AdsProvider. Being static, they hold each handler until it is removed, whatever
 * happens to the provider, so a subscriber with a shorter life has to unsubscribe.
 */
namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsProvider
{
    public static event Action? OnRewardedAdLoadRequestedEvent;
    public static event Action? OnRewardedAdLoadedEvent;
    public static event Action<ServiceException>? OnRewardedAdLoadFailedToLoadEvent;
    public static event Action<AdValue>? OnRewardedAdPaidEvent;
    public static event Action? OnRewardedAdClickedEvent;
    public static event Action? OnRewardedAdButtonClickedEvent;
    public static event Action? OnRewardeAdShowFailEvent;
    public static event Action? OnRewardedAdShowFailInternetEvent;
    public static event Action? OnRewardedAdUserRewardEarnedEvent;
    public static event Action? OnRewardedAdFullScreenContentOpenedEvent;
    public static event Action? OnRewardedAdFullScreenContentClosedEvent;
    public static event Action<ServiceException>? OnRewardedAdFullScreenContentFailedEvent;

    /// <summary>
    /// Raised once the checks have passed and just before the request goes out, so a refused load
    /// does not raise it.
    /// </summary>
    public static event Action? OnInterstitialAdLoadRequestEvent;
    public static event Action? OnInterstitialAdLoadedEvent;
    public static event Action<ServiceException>? OnInterstitialAdLoadFailedToLoadEvent;
    public static event Action<AdValue>? OnInterstitialAdPaidEvent;
    public static event Action? OnInterstitialAdClickedEvent;
    /// <summary>
    /// Raised when there is no interstitial to show. An ad that was tried and reported an error
    /// raises OnInterstitialAdFullScreenContentFailedEvent instead.
    /// </summary>
    public static event Action? OnInterstitialAdShowFailEvent;
    public static event Action? OnInterstitialAdFullScreenContentOpenedEvent;
    public static event Action? OnInterstitialAdFullScreenContentClosedEvent;
    public static event Action<ServiceException>? OnInterstitialAdFullScreenContentFailedEvent;

    public static event Action? OnAppOpenAdLoadedEvent;
    /// <summary>
    /// Raised when a loaded ad fails to show; a failed load only sets StartAppOpenAdStatus.
    /// </summary>
    public static event Action<ServiceException>? OnAppOpenAdLoadFailedToLoadEvent;
    public static event Action<AdValue>? OnAppOpenAdPaidEvent;
    public static event Action? OnAppOpenAdFullScreenContentOpenedEvent;
    public static event Action? OnAppOpenAdFullScreenContentCloseEvent;
    public static event Action? OnAppOpenAdClickedEvent;

    public static event Action? OnBannerAdLoadedEvent;
    public static event Action<ServiceException>? OnBannerAdLoadFailedToLoadEvent;
    /// <summary>
    /// Raised only when a hidden banner is made visible, not on repeated requests for one already
    /// in view.
    /// </summary>
    public static event Action? OnBannerAdShowEvent;
}
