/*
 * Offers no panel through instance, which yields null; IsLevelEnd is a plain flag.
 */
namespace Brisketvale.Game;

/// <summary>The level complete panel.</summary>
[Placeholder]
public sealed class LevelCompleteScript : Component
{
    public static LevelCompleteScript? instance => null;
    public bool IsLevelEnd { get; set; }
}
