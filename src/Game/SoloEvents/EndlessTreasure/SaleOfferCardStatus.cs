namespace Brisketvale.Game.SoloEvents;

/// <summary>Whether an Endless Treasure card can be taken: only the first card of a chain is unlocked.</summary>
public enum SaleOfferCardStatus
{
    Unlocked = 0,
    Locked = 1,
}
