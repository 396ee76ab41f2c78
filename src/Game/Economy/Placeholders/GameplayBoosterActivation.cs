namespace Brisketvale.Game;

/// <summary>Shows off the chosen boosters as a level starts.</summary>
[Placeholder]
public sealed class GameplayBoosterActivation : Component
{
    public static bool IsShowPlaying => false;

    public static GameplayBoosterActivation? instance => null;

    public void SetObjects(bool instaCook, bool noBurn, bool twoX, bool autoServe) { }

    public void SetObjects(List<Picture> sprites) { }
}
