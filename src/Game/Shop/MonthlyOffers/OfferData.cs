namespace Brisketvale.Game.Shop;

/// <summary>A record of monthly offers. Nothing makes or reads one yet.</summary>
public sealed class OfferData
{
    public OfferList offerList = new();
    public int allOffersCount;
}
