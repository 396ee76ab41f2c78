namespace Brisketvale.Game.Shop;

/// <summary>The lengths of the VIP offer. The numbers are the positions of the popup's side buttons, from 1.</summary>
public enum VipOfferType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
}
