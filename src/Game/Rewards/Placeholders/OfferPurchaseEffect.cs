namespace Brisketvale.Game;

/// <summary>Flies a purchase's goods to their counters.</summary>
[Placeholder]
public sealed class OfferPurchaseEffect : Component;
