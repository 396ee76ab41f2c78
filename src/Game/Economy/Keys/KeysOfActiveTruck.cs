using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Newtonsoft.Json;

namespace Brisketvale.Game.Economy;

/// <summary>The saved state of the key of each level of the newest truck.</summary>
public sealed class KeysOfActiveTruck
{
    private const int LevelsPerTruck = 40;

    public KeysOfActiveTruck()
    {
        instance ??= this;
        LoadKeysData();
    }

    public enum KeyState
    {
        NotCollected,

        /// <summary>Won, and not yet counted on the map.</summary>
        Active,
        Collected,
    }

    public static KeysOfActiveTruck? instance { get; private set; }

    /// <summary>Levels count from 1 within the truck. They are saved as "Item1", and the states as "Item2".</summary>
    public static List<(int Level, KeyState State)> MyKeys { get; private set; } = [];

    /// <summary>An unreadable record starts afresh: the key counter, which unlocks trucks, is kept apart from it.</summary>
    public void LoadKeysData()
    {
        if (ReadRecord() is { Count: LevelsPerTruck } saved)
            MyKeys = saved;
        else
            ResetKeysDB();
    }

    public List<(int Level, KeyState State)> ResetKeysDB()
    {
        // A loop, as the framework's queries over tuples of the game's types are compiled anew in every headless game.
        MyKeys = new(LevelsPerTruck);
        for (var level = 1; level <= LevelsPerTruck; level++)
            MyKeys.Add((level, KeyState.NotCollected));
        SaveKeysData();
        return MyKeys;
    }

    public void SaveKeysData() => MyDB.SETDATA(DBKeys.KeysOfLevels, JsonConvert.SerializeObject(MyKeys));

    /// <param name="levelIndex">The level's number in the whole game.</param>
    public void ActivateLevelKeyOnLevelComplete(int truckIndex, int levelIndex) =>
        Set(PlaceOf(truckIndex, levelIndex), KeyState.Active);

    /// <param name="levelIndex">The level's place in its truck.</param>
    public void CollectActiveKey(int levelIndex) => Set(levelIndex, KeyState.Collected);

    public (bool found, int position) IsAnyKeyActiveThenGet() =>
        MyKeys.FindIndex(key => key.State == KeyState.Active) is >= 0 and var index ? (true, index + 1) : default;

    public bool IsKeyAvailableOnLevel(int truckIndex, int level) =>
        MyKeys[PlaceOf(truckIndex, level) - 1].State != KeyState.Collected;

    public bool IsKeyStorageFull(int truckIndex, int keysCollected) =>
        keysCollected == Journey.Trucks.CurrentTruckLevelsEnd(truckIndex);

    private static int PlaceOf(int truck, int level) => level - Journey.Trucks.CurrentTruckStart(truck);

    private static List<(int, KeyState)>? ReadRecord()
    {
        try
        {
            return JsonConvert.DeserializeObject<List<(int, KeyState)>>(MyDB.GetStringData(DBKeys.KeysOfLevels));
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"The key record is unreadable and starts afresh: {failure.Message}");
            return null;
        }
    }

    private void Set(int place, KeyState state)
    {
        MyKeys[place - 1] = (place, state);
        SaveKeysData();
    }
}
