/*
 * Pauses nothing: instance, the button and the animation yield null, and both methods have empty
 * bodies.
 */
namespace Brisketvale.Game;

/// <summary>Pauses the level.</summary>
[Placeholder]
public sealed class PauseScript : Component
{
    public static PauseScript? instance => null;
    public Node? PauseBtn => null;
    public PopOpenCloseAnim? popOpenCloseAnim => null;

    public void PauseGamePlay() { }

    public void UpdateBoosters() { }
}
