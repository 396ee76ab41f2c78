namespace Brisketvale.Game;

/// <summary>The state of the bonus level.</summary>
[Placeholder]
public static class BonusLevelStaticVariables
{
    public static int GetCurrentLevel() => 1;

    public static void RaiseOnBonusLevelStatusUpdate(bool isOn) { }
}
