using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Economy;

/// <summary>Which sub-level of each level holds its key, and whether the player has run out of trucks.</summary>
public sealed class GameKeys : Component
{
    /// <summary>Key sub-levels from the content host, by level, which count before the levels' own.</summary>
    public static Dictionary<int, int> HostedKeyIndexes { get; } = [];

    /// <summary>The sub-level, from 0, that the level's own data marks; one past the last when none is marked.</summary>
    public static int KeyIndexOf(int level) =>
        HostedKeyIndexes.TryGetValue(level, out var hosted)
            ? hosted
            : Enumerable
                .Range(0, LevelConfig.SubLevels)
                .FirstOrDefault(i => LevelConfig.Load(level, i + 1)?.Key == true, LevelConfig.SubLevels);

    /// <param name="subLevel">Counts from 1.</param>
    public static bool HasKeyLevel(int level, int subLevel) =>
        subLevel <= LevelConfig.SubLevels && KeyIndexOf(level) == subLevel - 1;

    public static bool IsAllTruckCompleted() => MyDB.GetIntData(DBKeys.AllTruckCompleted) == 1;

    public static void SetAllTruckCompleted(bool value) => MyDB.SETDATA(DBKeys.AllTruckCompleted, value ? 1 : 0);

    /// <summary>Lets a player who had finished every truck go on, once an update has brought more.</summary>
    public static void CheckNewTruckAdded()
    {
        if (IsAllTruckCompleted() && Journey.Keys >= Journey.KeysWanted && Journey.NewestTruck <= Journey.TruckCount)
            StartOnNewestTruck();
    }

    /// <summary>Opens the level after the last key, and counts the newest truck's keys if there is such a truck.</summary>
    public static void StartOnNewestTruck()
    {
        var truck = Journey.NewestTruck;
        MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, Journey.Keys + 1);
        SetAllTruckCompleted(truck > Journey.TruckCount);
        if (IsAllTruckCompleted())
            return;
        MyDB.SETDATA(DBKeys.TotalKeysToCollect, Journey.Trucks.CurrentTruckLevelsEnd(truck));
        MyDB.SETDATA(DBKeys.BoxKeyCounter, Journey.Trucks.CurrentTruckStart(truck));
    }

    protected override void OnCreated() => CheckNewTruckAdded();
}
