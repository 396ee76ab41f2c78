namespace Brisketvale.Game;

/// <summary>Shows off the chosen boosters as a level starts.</summary>
[Placeholder]
public static class GameplayBoosterActivation
{
    public static bool IsShowPlaying => false;
}
