/*
 * Spreads the ad unit ids from AdSettings over a wider set of named properties, one group for
 * Android and one for iOS. The constructor does the copying, and several properties receive the
 * same id. As the setters are init-only, values can differ from the settings only through an
 * object initializer or a with expression, both of which run after the constructor.
 */
namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The ad unit ids of an earlier set-up, taken from the settings. Nothing reads them.</summary>
public sealed record AdmobIds
{
    public AdmobIds(AdSettings settings)
    {
        var (android, ios) = (settings.Android, settings.Ios);
        // The chained assignment gives the plain, High and Medium properties one id. They are
        // separate properties, so a with expression that changes High leaves the other two as they
        // were.
        IntertitialAdID_Android = IntertitialAdID_Android_High = IntertitialAdID_Android_Medium = android.Interstitial;
        RewardedAdID_Android = RewardedAdID_Android_High = RewardedAdID_Android_Medium = android.Rewarded;
        (BannerAdID_Android, AppOpenAdID_Android, AppOpenAdID_GameStart_Android, NativeAdId_Android) = (
            android.Banner,
            android.AppOpen,
            android.AppOpen,
            android.Native
        );
        // The iOS ids follow the Android pattern, except that the rewarded id goes to the
        // VideoAdID names. AppOpen again fills both the ordinary and the game-start property.
        IntertitialAdID_iOS = IntertitialAdID_iOS_High = IntertitialAdID_iOS_Medium = ios.Interstitial;
        VideoAdID_iOS = VideoAdID_iOS_High = VideoAdID_iOS_Medium = ios.Rewarded;
        (BannerAdID_iOS, AppOpenAdID_iOS, AppOpenAdID_GameStart_iOS, NativeAdId_iOS) = (
            ios.Banner,
            ios.AppOpen,
            ios.AppOpen,
            ios.Native
        );
    }

    /// <summary>
    /// The constructor does not fill the app ids, so they stay blank unless an initializer sets
    /// them.
    /// </summary>
    public string AppID_Android { get; init; } = "";
    public string IntertitialAdID_Android { get; init; }
    public string IntertitialAdID_Android_High { get; init; }
    public string IntertitialAdID_Android_Medium { get; init; }
    public string RewardedAdID_Android { get; init; }
    public string RewardedAdID_Android_High { get; init; }
    public string RewardedAdID_Android_Medium { get; init; }
    public string BannerAdID_Android { get; init; }
    public string AppOpenAdID_Android { get; init; }
    public string AppOpenAdID_GameStart_Android { get; init; }
    public string NativeAdId_Android { get; init; }

    public string AppID_iOS { get; init; } = "";
    public string IntertitialAdID_iOS { get; init; }
    public string IntertitialAdID_iOS_High { get; init; }
    public string IntertitialAdID_iOS_Medium { get; init; }
    public string VideoAdID_iOS { get; init; }
    public string VideoAdID_iOS_High { get; init; }
    public string VideoAdID_iOS_Medium { get; init; }
    public string AppOpenAdID_iOS { get; init; }
    public string BannerAdID_iOS { get; init; }
    public string AppOpenAdID_GameStart_iOS { get; init; }
    public string NativeAdId_iOS { get; init; }

    /// <summary>
    /// Stays false unless an initializer sets it; the settings have no say in it.
    /// </summary>
    public bool WantHighLowFlowInIntertitialAds { get; init; }
}
