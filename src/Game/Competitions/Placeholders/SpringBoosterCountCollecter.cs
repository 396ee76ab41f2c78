namespace Brisketvale.Game;

/// <summary>Counts the springs won in a level.</summary>
[Placeholder]
public static class SpringBoosterCountCollecter
{
    public static void ResetScore() { }
}
