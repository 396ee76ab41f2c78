namespace Brisketvale.Game;

/// <summary>The offer that removes advertising.</summary>
[Placeholder]
public static class NoAdsPopupController
{
    public static bool IsNoAdsPurchased { get; set; }
}
