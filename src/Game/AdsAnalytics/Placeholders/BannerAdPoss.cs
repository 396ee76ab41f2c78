namespace Brisketvale.Game;

/// <summary>Where a banner sits.</summary>
[Placeholder]
public enum BannerAdPoss
{
    Bottom = 2,
}
