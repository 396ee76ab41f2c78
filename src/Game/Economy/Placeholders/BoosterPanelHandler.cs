/*
 * Does nothing when called: instance is always null, so callers must allow for that, and both
 * methods are empty.
 */
namespace Brisketvale.Game;

/// <summary>The store's booster tab.</summary>
[Placeholder]
public sealed class BoosterPanelHandler : Component
{
    public static BoosterPanelHandler? instance => null;

    public void CheckBoosterUnlock() { }

    public void UpdateBoostersCount() { }
}
