namespace Brisketvale.Game;

/// <summary>Which sub-level of each level holds its key.</summary>
[Placeholder]
public static class GameKeys
{
    public static bool HasKeyLevel(int level, int subLevel) => false;
}
