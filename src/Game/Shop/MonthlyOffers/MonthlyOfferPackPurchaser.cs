namespace Brisketvale.Game;

/// <summary>Buys a monthly offer pack, which the game does not sell.</summary>
public sealed class MonthlyOfferPackPurchaser : Component;
