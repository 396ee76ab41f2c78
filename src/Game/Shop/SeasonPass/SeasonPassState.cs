namespace Brisketvale.Game.Shop;

/// <summary>The track of a pass reward, and the player's state in a running pass.</summary>
public enum SeasonPassState
{
    NONE,
    NORMAL,
    PURCHASED,
}
