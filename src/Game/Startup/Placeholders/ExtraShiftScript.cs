/*
 * Answers no for every level number, hard or extra shift; instance is null, so callers must check
 * it before asking.
 */
namespace Brisketvale.Game;

/// <summary>Knows the hard levels and the extra shifts.</summary>
[Placeholder]
public sealed class ExtraShiftScript : Component
{
    public static ExtraShiftScript? instance => null;

    public bool IsExtrashiftAllowOnLevelButton => false;

    public bool CheckForExtraShift_New(int levelNo) => false;

    public bool CheckHardLevel(int levelNo) => false;

    public void TruckReadyForExtraShift(int truck) { }
}
