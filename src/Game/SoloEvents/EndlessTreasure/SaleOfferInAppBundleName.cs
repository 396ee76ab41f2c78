namespace Brisketvale.Game.SoloEvents;

/// <summary>The store bundle of a bought Endless Treasure card.</summary>
public enum SaleOfferInAppBundleName
{
    small_1 = 0,
    small_2 = 1,
    medium_1 = 2,
    large_1 = 3,
    NoBundle = 100,
}
