namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Where a screen would like its banner.</summary>
public enum BannerAdPoss
{
    CenterLeft,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
    CenterRight,
}
