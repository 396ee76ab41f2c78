namespace Brisketvale.Game.SoloEvents;

/// <summary>How an Endless Treasure card is paid for.</summary>
public enum SaleOfferCardType
{
    free = 1,
    watchAd = 2,
    InAppPurchase = 3,
}
