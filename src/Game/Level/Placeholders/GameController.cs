namespace Brisketvale.Game;

/// <summary>The running level's controller.</summary>
[Placeholder]
public sealed class GameController : Component
{
    public static GameController instance = null!;

    public bool InstaCookBooster;
}
