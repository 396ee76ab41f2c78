/*
 * Leaves the lives alone: instance is always null and both methods are empty.
 */
namespace Brisketvale.Game;

/// <summary>Refills the lives.</summary>
[Placeholder]
public sealed class HeartRefillTimer : Component
{
    public static HeartRefillTimer? instance => null;

    public void OpenMainHeartPanel() { }

    public void StartConditions() { }
}
