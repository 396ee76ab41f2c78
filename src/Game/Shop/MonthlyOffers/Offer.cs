namespace Brisketvale.Game.Shop;

/// <summary>How many monthly offers a month holds.</summary>
public sealed class Offer
{
    public int offerMonth;
    public int offersAvailable;
}
