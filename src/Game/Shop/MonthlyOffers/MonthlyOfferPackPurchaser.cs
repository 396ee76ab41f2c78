namespace Brisketvale.Game.Shop;

/// <summary>Buys a monthly offer pack, which the game does not sell.</summary>
public sealed class MonthlyOfferPackPurchaser : Component;
