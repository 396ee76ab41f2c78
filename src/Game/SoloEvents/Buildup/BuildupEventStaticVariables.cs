using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up event's saved progress and the names of its bundle's assets.</summary>
public static class BuildupEventStaticVariables
{
    public const string ResourcePathTruck = "BuildEventTruck";
    public const string ResourcePathTruckUpgrades = "BuildEventTruckUpgrades";
    public const string ResourcePathTruckUnlockData = "BuildEventTruckUnlockData";
    public const string ResourcePathArea = "BuildEventArea";
    public const string totalLevelKey = "BuildUpEventLevel";
    public const string totalMoonKey = "BuildUpEventStar";
    public const string totalGiftCollected = "BuildUpEventGiftCollection";

    /// <summary>Set when a build-up level is won.</summary>
    public static bool MoonCollectedOnLevelComplete { get; set; }

    /// <summary>1, and one more for each build-up level won.</summary>
    public static int GetCurrentLevel() => SPrefs.GetInt(totalLevelKey, 1);

    public static void SetCurrentLevel(int value) => SPrefs.SetInt(totalLevelKey, value);

    public static int GetTotalMoons() => SPrefs.GetInt(totalMoonKey);

    public static void SetTotalMoons(int value) => SPrefs.SetInt(totalMoonKey, value);

    public static int UserLastCollectdGift() => SPrefs.GetInt(totalGiftCollected);

    public static void SetLastGiftCollectedScore(int value) => SPrefs.SetInt(totalGiftCollected, value);

    public static void SetEventStatus(ActiveStatus status) =>
        MyDB.SETDATA(DBKeys.IsCurretlyRunningBuildupEvent, status.ToString());

    /// <summary>Forgets the level, moons and gift; the run state and the built areas stay.</summary>
    public static void ResetData()
    {
        SPrefs.DeleteKey(totalLevelKey);
        SPrefs.DeleteKey(totalMoonKey);
        SPrefs.DeleteKey(totalGiftCollected);
    }
}
