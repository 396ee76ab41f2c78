/*
 * Has a null instance, so a null-conditional call through it does nothing.
 */
namespace Brisketvale.Game;

/// <summary>Runs the booster rush.</summary>
[Placeholder]
public sealed class BoosterRushEventController : Component
{
    public static BoosterRushEventController? instance => null;

    public void CollectTargetEvent(int tier, float time) { }
}
