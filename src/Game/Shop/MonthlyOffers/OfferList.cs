namespace Brisketvale.Game.Shop;

/// <summary>The offers of a monthly record, month by month.</summary>
public sealed class OfferList
{
    public List<Offer> offer = [];
}
