namespace Brisketvale.Game;

/// <summary>Which sub-level of each level holds its key.</summary>
[Placeholder]
public static class GameKeys
{
    public static bool HasKeyLevel(int level, int subLevel) => false;

    public static int KeyIndexOf(int level) =>
        Enumerable
            .Range(0, LevelConfig.SubLevels)
            .FirstOrDefault(i => LevelConfig.Load(level, i + 1)?.Key == true, LevelConfig.SubLevels);
}
