/*
 * Answers level 1 and score 0 whatever was set before, because the setter and the status update do
 * nothing.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The state of the bonus level.</summary>
[Placeholder]
public static class BonusLevelStaticVariables
{
    public static int GetCurrentLevel() => 1;

    public static void RaiseOnBonusLevelStatusUpdate(bool isOn) { }

    public static int GetCurrentScore() => 0;

    public static void SetCurrentLevel(int score) { }
}
