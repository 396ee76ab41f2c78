/*
 * Offers only a null instance, so callers must check it before use.
 */
namespace Brisketvale.Game;

/// <summary>The title screen.</summary>
[Placeholder]
public sealed class mainScene : Component
{
    public static mainScene? instance => null;
}
