/*
 * Holds the set of ad unit ids that loads are made with, and swaps the whole set at once when
 * Choose runs.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The ad unit ids in use. All are empty until ads start.</summary>
public static class AdsIDs
{
    private const string AdToggle = "AdToggle";

    private static AdUnits chosen = new();

    public static string FinalVideoAdID => chosen.Rewarded;
    public static string FinalIntertitialAdID => chosen.Interstitial;
    public static string FinalAppOpenAdID => chosen.AppOpen;
    public static string FinalAdaptiveBannerAdID => chosen.Banner;
    public static string FinalColBannerAdID => chosen.CollapsibleBanner;
    public static string FinalNativeAdID => chosen.Native;

    public static void Choose()
    {
        var (ads, isTester) = (Services.Settings.Ads, CheckZQV_STORE.IsTester());
        // A tester whose AdToggle is 0, which is also its default, gets the Test set. With 1 a
        // tester gets the Android set whatever the device. Everyone else gets Android or Ios by
        // platform.
        chosen =
            isTester && SPrefs.GetInt(AdToggle, 0) == 0 ? ads.Test
            : isTester || Services.Device.Platform == DevicePlatform.Android ? ads.Android
            : ads.Ios;
    }
}
