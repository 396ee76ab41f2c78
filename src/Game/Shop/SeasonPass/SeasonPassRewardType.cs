namespace Brisketvale.Game.Shop;

/// <summary>How a pass slot shows its rewards: one, two, or a gift box of three or more.</summary>
public enum SeasonPassRewardType
{
    SINGLE,
    DOUBLE,
    GIFTBOX,
}
