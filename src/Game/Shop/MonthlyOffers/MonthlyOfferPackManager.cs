namespace Brisketvale.Game.Shop;

/// <summary>The monthly offer packs, which the game does not sell.</summary>
public sealed class MonthlyOfferPackManager : Component;
