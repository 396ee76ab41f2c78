/*
 * Reports a map that starts on level selection, with no queued truck selection and no temporary
 * views; instance is null, so callers must check it.
 */
namespace Brisketvale.Game;

/// <summary>Switches between the map's views.</summary>
[Placeholder]
public sealed class LevelsAndTruckViewController : Component
{
    public static LevelsAndTruckViewController? instance => null;

    public bool truckSelectionIsAutoOpenQueue => false;
    public bool IsStartingViewLevelSelection => true;
    public Node? TempTruckSelection => null;
    public Node? TempLevelSelection => null;
    public Node? TempBonusLevelSelection => null;

    public void ScreenSwitched(bool turnOnSidePanels) { }
}
