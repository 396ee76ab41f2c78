namespace Brisketvale.Game;

/// <summary>Asks before the game quits.</summary>
[Placeholder]
public sealed class ExitGameController : Component
{
    public static ExitGameController? instnace => null;

    public void OpenPopup() { }
}
