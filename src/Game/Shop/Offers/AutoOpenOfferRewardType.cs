namespace Brisketvale.Game.Shop;

/// <summary>The kinds of step of the map's automatic offers.</summary>
public enum AutoOpenOfferRewardType
{
    PURCHASE = 0,
    FREE_REWARD = 1,
}
