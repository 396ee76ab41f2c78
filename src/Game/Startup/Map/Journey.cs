using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>How far the player has come, and where they are looking: what every part of the map asks.</summary>
public static class Journey
{
    public static TrucksLevelMaintain Trucks => TrucksLevelMaintain.instance;
    public static int TruckCount => Trucks.TruckNames.Length;
    public static int CurrentTruck => AlwaysAliveScript.instance.CurrentTruckIndex;
    public static int NewestTruck => MyDB.GetIntData(DBKeys.LastTruckUnlocked);
    public static int HighestLevel => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
    public static int TruckOfHighestLevel => Trucks.GetCurrentTruckByTruckLevel(HighestLevel);
    public static int Keys => MyDB.GetIntData(DBKeys.BoxKeyCounter);
    public static int KeysWanted => MyDB.GetIntData(DBKeys.TotalKeysToCollect);

    public static bool IsBuiltIn(int truck) => truck <= TrucksLevelMaintain.TrucksAvailableInLocal;

    public static bool IsOnDevice(int truck) => IsBuiltIn(truck) || AssetBundleDownloader.IsAvailableInLocal(truck);

    /// <summary>The nearest truck on the device, counting down from <paramref name="truck"/>.</summary>
    public static int OnDeviceFrom(int truck) => IsOnDevice(truck) ? truck : OnDeviceFrom(truck - 1);

    public static IEnumerable<int> LevelsOf(int truck)
    {
        var start = Trucks.CurrentTruckStart(truck);
        return Enumerable.Range(start + 1, Trucks.CurrentTruckLevelsEnd(truck) - start);
    }

    /// <summary>The sub-levels won; -1 for a level that the truck's record doesn't know.</summary>
    public static int Stars(int truck, int level) =>
        GameDataSave.instance.GetTruckData(truck)?.GetLevelStatus(level) ?? 0;

    /// <summary>Makes a truck the current one and shows its levels.</summary>
    public static void Visit(int truck)
    {
        TruckLevelConfigs.instance.LoadTruckLevelData(truck);
        AlwaysAliveScript.instance.ChanceCurrentTruckIndex(truck);
        LevelsAndTruckViewController.instance?.StartLoadingLevelSelection();
    }
}
