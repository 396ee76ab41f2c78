namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The status board that testers read. Nothing in the game depends on it.</summary>
public static class AdChecker
{
    public static AdStatus RewardedAdStatus { get; set; }
    public static AdStatus InterstitialAdStatus { get; set; }
    public static AdStatus AppOpenAdStatus { get; set; }
    public static AdStatus BannerAdStatus { get; set; }
    public static AdStatus BannerAdVisiblity { get; set; }
    public static AdStatus BannerAdColStatus { get; set; }
    public static AdStatus BannerAdColVisiblity { get; set; }
}
