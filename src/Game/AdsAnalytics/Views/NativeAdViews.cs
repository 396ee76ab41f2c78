/*
 * Swaps the banner for the native ad while the panel is open. OnEnabled subscribes to the app-open
 * ad's events, begins a banner suppression and shows the native ad or asks for a load;
 * CloseNativeAdView undoes this for both OnDisabled and OnDestroyed. A suppression that was begun
 * must be ended once, which isOpen guards.
 */
namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A panel that shows the native ad while it is open, and keeps the banner away meanwhile.</summary>
public sealed class NativeAdViews : Component
{
    private bool isOpen;
    private bool isRegister;

    /// <summary>
    /// Hides the native ad for as long as the app-open ad fills the screen; AppOpenAdClose brings
    /// it back.
    /// </summary>
    public void AppOpenAdOpen() => AdsMaster.SetNativeAdVisible(false, AdsProvider.NativeAdPlacement);

    public void AppOpenAdClose() => AdsMaster.SetNativeAdVisible(true, AdsProvider.NativeAdPlacement);

    protected override void OnEnabled()
    {
        if (!isRegister)
        {
            AdsProvider.OnAppOpenAdFullScreenContentOpenedEvent += AppOpenAdOpen;
            AdsProvider.OnAppOpenAdFullScreenContentCloseEvent += AppOpenAdClose;
            isRegister = true;
        }
        isOpen = true;
        AdsMaster.BeginBannerSuppression();
        var isReady = AdsMaster.IsNativeAdReady();
        AdsMaster.SetNativeAdVisible(isReady, AdsProvider.NativeAdPlacement);
        if (!isReady)
            AdsMaster.LoadNativeAd(true, AdsProvider.NativeAdPlacement);
    }

    protected override void OnDisabled() => CloseNativeAdView(restoreBanner: true);

    protected override void OnDestroyed() => CloseNativeAdView(restoreBanner: false);

    // The banner asked for here waits out this view's own suppression, and any other that is open.
    private void CloseNativeAdView(bool restoreBanner)
    {
        // Being destroyed after being disabled brings a second call; it stops here, so the
        // suppression is not ended twice.
        if (!isOpen)
            return;
        AdsProvider.OnAppOpenAdFullScreenContentOpenedEvent -= AppOpenAdOpen;
        AdsProvider.OnAppOpenAdFullScreenContentCloseEvent -= AppOpenAdClose;
        (isRegister, isOpen) = (false, false);
        AdsMaster.SetNativeAdVisible(false, AdsProvider.NativeAdPlacement);
        if (restoreBanner && Scenes.ActiveName != "Gameplay")
            AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.Initial);
        AdsMaster.EndBannerSuppression();
    }
}
