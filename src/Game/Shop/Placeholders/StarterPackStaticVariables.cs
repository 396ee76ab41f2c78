/*
 * Reports the pack as neither bought nor showable, and its initialiser changes nothing.
 */
namespace Brisketvale.Game;

/// <summary>The starter pack's saved state.</summary>
[Placeholder]
public static class StarterPackStaticVariables
{
    public static bool IsPurchased => false;

    public static bool CanShow => false;

    public static void InitializeShow() { }
}
