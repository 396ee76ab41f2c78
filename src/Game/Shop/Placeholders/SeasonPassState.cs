namespace Brisketvale.Game;

/// <summary>Whether the player has the season pass.</summary>
[Placeholder]
public enum SeasonPassState
{
    NONE,
    NORMAL,
    PURCHASED,
}
