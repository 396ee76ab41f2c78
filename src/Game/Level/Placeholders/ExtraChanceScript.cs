/*
 * Offers no extra chance: instance yields null, and opening the panel does nothing for the given
 * type.
 */
namespace Brisketvale.Game;

/// <summary>Offers a lost level another chance.</summary>
[Placeholder]
public sealed class ExtraChanceScript : Component
{
    public static ExtraChanceScript? instance => null;

    public enum ExtraChanceType
    {
        Time,
    }

    public void OpenExtraChancePanel(ExtraChanceType type) { }
}
