namespace Brisketvale.Game;

// Banners and the native overlay.
public sealed partial class AdsProvider
{
    [Placeholder]
    public static int AdeptiveBannerAdStatus => 0;

    [Placeholder]
    public void LoadStartBannerAd(BannerAdPoss position) { }

    [Placeholder]
    public void ShowBannerAd(BannerAdPoss position, BannedAdPopupTypes owner) { }

    [Placeholder]
    public void ShowAdaptiveBannerAd(bool forceFully, BannerAdPoss position) { }

    [Placeholder]
    public void HideFirstBannerAd() { }

    [Placeholder]
    public void LoadNativeAd(bool showWhenLoaded, bool forceReload) { }

    [Placeholder]
    public void ShowNativeAd() { }

    [Placeholder]
    public void HideNativeAd() { }
}
