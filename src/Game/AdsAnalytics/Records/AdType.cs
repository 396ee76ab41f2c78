namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The ad formats that analytics tells apart.</summary>
public enum AdType
{
    RewardedVideo,
    Interstitial,
    Banner,
    AppOpen,
}
