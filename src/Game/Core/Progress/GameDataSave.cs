using System.Runtime.CompilerServices;
using Brisketvale.Game.Content;

namespace Brisketvale.Game.Core;

/// <summary>Keeps each truck's level and upgrade records, read from the save when first wanted and written back as they change.</summary>
public sealed partial class GameDataSave : Component
{
    public const string LevelKey = "TruckLevels_";
    public const string UpgradeKey = "TruckUpgrades_";

    public static GameDataSave instance = null!;

    /// <summary>The records of all unlocked trucks are in memory.</summary>
    public bool IsAllDataLoaded { get; private set; }

    public Dictionary<int, TruckData> GameTrucksData { get; } = [];
    public Dictionary<int, UpgradeData> GameUpgradesData { get; } = [];

    private static TrucksLevelMaintain Trucks => TrucksLevelMaintain.instance;

    /// <summary>Reads every unlocked truck's records afresh, one a frame.</summary>
    public IEnumerator<Wait> LoadData()
    {
        IsAllDataLoaded = false;
        GameTrucksData.Clear();
        GameUpgradesData.Clear();
        for (var truck = 1; truck <= MyDB.GetIntData(DBKeys.LastTruckUnlocked); truck++)
        {
            CheckDictonaryContainsTruck(truck);
            yield return Wait.NextFrame;
            CheckDictonaryContainsUpgrades(truck);
            yield return Wait.NextFrame;
        }
        IsAllDataLoaded = true;
    }

    /// <summary>Deletes every record and starts again with the first truck.</summary>
    public void ResetDatas()
    {
        // A record still on its way belongs to the player who has just been deleted.
        StopAllRoutines();
        for (var truck = 1; truck <= Trucks.TruckLevelLimit.Length; truck++)
        {
            SPrefs.DeleteKey(KeyOf(DataType.Level, truck));
            SPrefs.DeleteKey(KeyOf(DataType.Upgrade, truck));
        }
        MyDB.SETDATA(DBKeys.LastTruckUnlocked, 1);
        StartRoutine(LoadData());
    }

    public bool IsTruckExist(int truckId) => truckId <= Trucks.TruckNames.Length;

    public string SerializeObject(object? record) => SafeParsing.SafeWriteJson(record);

    public T DeserializeObject<T>(string? text)
        where T : new() => SafeParsing.SafeReadJson<T>(text);

    public void SetLocalSavedData(DataType dataType, int truckId, string value) =>
        MyDB.SETDATA(KeyOf(dataType, truckId), value);

    public string GetLocalSavedData(DataType dataType, int truckId) => MyDB.GetStringData(KeyOf(dataType, truckId));

    protected override void OnCreated() => Singleton.Register(ref instance, this);

    protected override void OnStart()
    {
        if (instance != this)
            return;
        StartRoutine(LoadData());
        GameDelegates.deleteUserDataInvoke += ResetDatas;
    }

    protected override void OnDestroyed() => GameDelegates.deleteUserDataInvoke -= ResetDatas;

    private static string KeyOf(DataType dataType, int truckId) =>
        (dataType == DataType.Level ? LevelKey : UpgradeKey) + truckId;

    private bool IsKnownTruck(int truckId, [CallerMemberName] string asker = "")
    {
        if (Trucks.Exists())
            return IsTruckExist(truckId);
        DebugClass.DebugErrorMessage($"GameDataSave.{asker}: TrucksLevelMaintain.instance is missing.");
        return false;
    }
}
