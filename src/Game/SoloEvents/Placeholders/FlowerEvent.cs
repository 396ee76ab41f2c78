/*
 * Offers no instance and no panel, so callers must handle null.
 */
namespace Brisketvale.Game;

/// <summary>The flower event's panel.</summary>
[Placeholder]
public sealed class FlowerEvent : Component
{
    public static FlowerEvent? instance => null;

    public PopOpenCloseAnim? mainPanel => null;
}
