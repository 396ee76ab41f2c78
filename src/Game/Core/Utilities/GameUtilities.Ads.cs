using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Core;

public static partial class GameUtilities
{
    public static bool CanShowAppOpenStartAd { get; set; } = true;

    /// <summary>The seconds that start-up waits for its ad to load.</summary>
    public static float StartAdsWaitTime { get; set; } = 10;

    /// <summary>0 while loading, 1 loaded, 2 failed.</summary>
    public static int StartAppOpenAdStatus { get; set; }

    /// <summary>0 while loading, 1 loaded, 2 failed or superseded.</summary>
    public static int StartBannerAdStatus { get; set; }

    public static bool IsPurchasedNoAds() =>
        NoAdsPopupController.IsNoAdsPurchased || MyDB.GetIntData(DBKeys.NoAds_PurchasedKey) == 1;

    /// <summary>Screens announce here that they have room for a banner. The ad placements decide by themselves.</summary>
    public static void ShowBannerAD(Node screen) { }

    /// <inheritdoc cref="ShowBannerAD"/>
    public static void HideBannerAD(Node screen) { }
}
