/*
 * Answers ad calls without showing an ad: the banner, native and loading-screen methods are empty,
 * start-up counts as done, and a rewarded ad is never ready. Only the internet panel calls are
 * passed on.
 */
namespace Brisketvale.Game;

/// <summary>The single entry to ads.</summary>
[Placeholder]
public sealed class AdsMaster : Component
{
    public static AdsMaster instance = null!;

    public static bool CanShowAppOpenAd { get; set; } = true;
    public static bool CanShowBannerAd { get; set; }
    public static bool CanShowNativeAd { get; set; } = true;

    public void ShowBannerAD(BannerAdPoss position, BannedAdPopupTypes placement) { }

    /// <summary>
    /// Reports false to adCall before returning, so callers must cope with an immediate answer. A
    /// null adCall is allowed, and adRewardProvider is not called, so no reward is paid.
    /// </summary>
    public void ShowRewardedAd(IAdRewardProvider adRewardProvider, Action<bool>? adCall, WatchAdTypes watchAdType) =>
        adCall?.Invoke(false);

    public void HideStartBannerAD() { }

    public void BeginBannerSuppression() { }

    public void EndBannerSuppression() { }

    public bool IsAdInitDone() => true;

    public void LoadNativeAd(bool showWhenLoaded, BannerAdPoss position) { }

    public void SetNativeAdVisible(bool isVisible, BannerAdPoss position) { }

    public bool IsRewardedVideoAdReady() => false;

    public void LoadRewardedAd() { }

    public void OnAdLoadingScreen(string loadingText) { }

    public void OffAdLoadingScreen() { }

    public void OpenNoInternetPanel(Action? action) => InternetConnection.OpenNoInternetConnectionPanel(action);

    public void CloseInternetPanel() => NoInternetPanel.instance?.Close();
}
