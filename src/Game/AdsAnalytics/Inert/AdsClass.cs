namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The ad switches and intervals of an earlier set-up. Nothing reads them.</summary>
public sealed record AdsClass
{
    public bool canShowOpenAppAd { get; init; } = true;
    public bool canShowOpenAppAd_Start { get; init; } = true;
    public bool canShowNativeAd { get; init; }
    public bool canShowBannerAd { get; init; } = true;
    public int numberOfMaxContinueCheck { get; init; } = 3;
    public float ShowInterstialAfter_Seconds { get; init; } = 300;
    public float LoadInterstialBefore_Seconds { get; init; } = 300;
}

/// <summary>A data asset of an earlier ad set-up, with nothing in it.</summary>
public sealed class ZQV_AdsManager;
