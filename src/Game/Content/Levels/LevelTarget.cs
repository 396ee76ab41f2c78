namespace Brisketvale.Game;

/// <summary>What the player collects to win a level.</summary>
public enum LevelTarget
{
    COINS,
    DISHES,
    LIKES,
}
