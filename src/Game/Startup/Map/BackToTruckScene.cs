namespace Brisketvale.Game.Startup;

/// <summary>The button that leads from a truck's levels to the truck list.</summary>
public sealed class BackToTruckScene : Component
{
    public static Node Create()
    {
        var back = new BackToTruckScene();
        return MapButton("icons/truck", "Trucks", back.BackToTruckSelection, "orange").With(back).Node;
    }

    public void BackToTruckSelection() => LevelsAndTruckViewController.instance?.StartLoadingTruckSelection();

    public void OpenLevelPanelTest(int truckID) =>
        LevelsInitializer.instance?.InitializeLevels(truckID, doNotJump: false);
}
