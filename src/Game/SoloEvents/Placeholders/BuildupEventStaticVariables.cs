namespace Brisketvale.Game;

/// <summary>The build-up event's progress.</summary>
[Placeholder]
public static class BuildupEventStaticVariables
{
    public static string ResourcePathTruckUpgrades => "";

    public static string ResourcePathTruckUnlockData => "";
}
