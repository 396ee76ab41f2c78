namespace Brisketvale.Game;

/// <summary>The latest state of each ad format, for testers to read.</summary>
[Placeholder]
public static class AdChecker
{
    public static AdStatus BannerAdStatus { get; set; }
    public static AdStatus BannerAdVisiblity { get; set; }
    public static AdStatus InterstitialAdStatus { get; set; }
    public static AdStatus RewardedAdStatus { get; set; }
    public static AdStatus AppOpenAdStatus { get; set; }
}
