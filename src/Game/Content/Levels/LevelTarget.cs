namespace Brisketvale.Game.Content;

/// <summary>What the player collects to win a level.</summary>
public enum LevelTarget
{
    COINS,
    DISHES,
    LIKES,
}
