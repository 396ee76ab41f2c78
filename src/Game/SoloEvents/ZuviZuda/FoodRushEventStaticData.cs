using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Reading, saving and the rules of Zuvi Zuda's record. The first read starts the rush: three hours by the game clock.
/// A record whose start cannot be read counts as a rush that is over with nothing to claim.
/// </summary>
public static class FoodRushEventStaticData
{
    public static readonly TimeSpan RushLength = TimeSpan.FromHours(3);

    /// <summary>The customers the three chests need; the panel's tuning step rewrites them.</summary>
    public static List<int> targetValues { get; } = [.. ZuviZudaChests.Built.Select(chest => chest.Target)];

    /// <summary>The record last read.</summary>
    public static FoodRushDatas datas { get; private set; } = new();

    /// <summary>A fresh read of the saved record; with none saved, a rush starts now.</summary>
    public static FoodRushDatas GetFoodRushDatas()
    {
        var json = SPrefs.GetString(DBKeys.FoodRushData);
        if (string.IsNullOrWhiteSpace(json))
        {
            datas = FoodRushDatas.StartingNow();
            SaveToPlayerPref();
            FoodRushEventController.StartEvent();
            return datas;
        }
        try
        {
            datas = JsonConvert.DeserializeObject<FoodRushDatas>(json) ?? new();
            // A chest the saved record does not list counts as claimed, so that nothing is paid twice.
            if (datas.ChestCollected is not { Length: 3 })
                datas.ChestCollected = [.. Enumerable.Range(0, 3).Select(chest => datas.IsCollected(chest))];
        }
        catch (JsonException failure)
        {
            Log.Warning(
                $"FoodRushData: the saved record is unreadable and counts as an ended rush ({failure.Message})."
            );
            datas = new();
        }
        return datas;
    }

    public static bool IsEventIsRunning(string startTime) =>
        FoodRushDatas.StartOf(startTime) is var start
        && start != DateTime.MinValue
        && start + RushLength > GameUtilities.Now;

    /// <summary>Some chest whose target is reached is not claimed yet; never for a record whose start cannot be read.</summary>
    public static bool IsRewradAvailableToCollect(FoodRushDatas record) =>
        record.Start != DateTime.MinValue
        && targetValues
            .Index()
            .Any(chest => record.TotalCustomerServed >= chest.Item && !record.IsCollected(chest.Index));

    public static void SaveToPlayerPref() => SPrefs.SetString(DBKeys.FoodRushData, JsonConvert.SerializeObject(datas));

    /// <summary>Saves <paramref name="record"/>, which becomes the record last read.</summary>
    public static void Save(FoodRushDatas record)
    {
        datas = record;
        SaveToPlayerPref();
    }
}
