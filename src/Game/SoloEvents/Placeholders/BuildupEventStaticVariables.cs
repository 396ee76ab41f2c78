/*
 * Holds the level, moons and collected flag in static properties, which start at 0 or false and
 * last only while the process runs.
 */
namespace Brisketvale.Game;

/// <summary>The build-up event's progress.</summary>
[Placeholder]
public static class BuildupEventStaticVariables
{
    public static string ResourcePathTruckUpgrades => "";

    public static string ResourcePathTruckUnlockData => "";

    public static int CurrentLevel { get; set; }

    public static int Moons { get; set; }

    public static bool MoonCollectedOnLevelComplete { get; set; }
}
