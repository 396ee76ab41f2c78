namespace Brisketvale.Game;

/// <summary>Loads and shows ads.</summary>
[Placeholder]
public sealed class AdsProvider : Component
{
    public static AdsProvider? Instance => null;

    public void ShowAdaptiveBannerAd(bool forceFully, BannerAdPoss position) { }

    public static int AdeptiveBannerAdStatus => 0;

    public bool IsBackGroundAdsRunning() => false;
}
