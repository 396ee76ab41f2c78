namespace Brisketvale.Game;

/// <summary>Counts the springs won in a level.</summary>
[Placeholder]
public static class SpringBoosterCountCollecter
{
    public static void ResetScore() { }

    public static bool IsInstaServeUsed { get; set; }

    public static bool IsMagicBoosterUsed { get; set; }

    public static void AddScore(int score) { }
}
