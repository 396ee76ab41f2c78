/*
 * Reports no newly unlocked button and no new effect; instance is null, so callers must check it.
 */
namespace Brisketvale.Game;

/// <summary>The map's level pages.</summary>
[Placeholder]
public sealed class LevelsInitializer : Component
{
    public static LevelsInitializer? instance => null;

    public void TurnOnOffCanvas(bool value) { }

    public MyLevelButtonNew? FirstTimeUnlockedButton => null;

    public bool IsNewEffectAvailable() => false;
}
