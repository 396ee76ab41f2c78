namespace Brisketvale.Game.Core;

public sealed partial class GameDataSave
{
    /// <summary>The truck's level record, or null for a truck beyond the last.</summary>
    public TruckData? GetTruckData(int truckId) =>
        CheckDictonaryContainsTruck(truckId) ? GameTrucksData[truckId] : null;

    /// <summary>Counts one more sub-level of the level as won.</summary>
    public void SaveLevel(int levelId) => SaveLevel(Trucks.GetCurrentTruckByTruckLevel(levelId), levelId);

    /// <inheritdoc cref="SaveLevel(int)"/>
    public void SaveLevel(int truckId, int levelId)
    {
        if (GetTruckData(truckId) is not { } record)
            return;
        record.SaveLevel(levelId);
        SaveTruckData(truckId, record);
    }

    public void SaveTruckData(int truckId, TruckData truckData) =>
        SetLocalSavedData(DataType.Level, truckId, SerializeObject(truckData));

    /// <summary>Brings the truck's level record into memory, and answers whether there is such a truck.</summary>
    public bool CheckDictonaryContainsTruck(int truckId)
    {
        if (!IsKnownTruck(truckId))
            return false;
        if (!GameTrucksData.ContainsKey(truckId))
            GameTrucksData[truckId] = LoadLevels(truckId);
        return true;
    }

    private TruckData LoadLevels(int truckId)
    {
        var record = DeserializeObject<TruckData>(GetLocalSavedData(DataType.Level, truckId));
        if (record.GetLevelCount() == 0)
        {
            record.CreateNewLevels(truckId);
            SaveTruckData(truckId, record);
        }
        return record;
    }
}
