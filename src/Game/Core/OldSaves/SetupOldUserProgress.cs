using Brisketvale.Game.Content;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Newtonsoft.Json;

namespace Brisketvale.Game.Core;

/// <summary>
/// Carries a player of the first release, whose save is plain entries, over to today's save. It must be created
/// before <see cref="MyDB"/>, which takes such a save for a new player's and wipes it.
/// </summary>
public sealed partial class SetupOldUserProgress : Component
{
    private const int FirstLevelWorthCarrying = 6;
    private const float SettleSeconds = 0.2f;
    private const string UpgradeDataKey = "UpgradeDataKey";

    /// <summary>Hears that the levels were set from outside play; the key counter sets it, to show their keys.</summary>
    public static Action? LevelsSet { get; set; }

    // Kept by the old key, as the framework's queries over a tuple of the game's types are compiled anew in every
    // headless game.
    private static readonly Dictionary<string, RewardType> Currencies = new()
    {
        [DBKeys.GameTotalCoins] = RewardType.Coin,
        [DBKeys.GameTotalDiamonds] = RewardType.Diamond,
    };

    private static readonly (string Old, string New)[] Stocks =
    [
        ("CandyBooster", DBKeys.CandyBoosterStorage),
        ("LastAchivedPos", DBKeys.CandyBoosterStorageLimit),
        ("NoBurnBoosters", DBKeys.NoBurnBoosterStorage),
        ("TwoXBoosters", DBKeys.TwoXBoosterStorage),
        ("InstaCookBooster", DBKeys.InstaCookBoosterStorage),
        ("InstaServeBooster", DBKeys.InstaServeBoosterStorage),
        ("MagicBooster", DBKeys.MagicBoosterStorage),
        ("ChancesOutOfCustomer", DBKeys.ChancesOutOfCustomer),
        ("ChancesOutOfTime", DBKeys.ChancesOutOfTime),
        ("ChancesSpecialConstraint", DBKeys.ChancesSpecialConstraint),
        ("PurchaseCounter", DBKeys.PurchaseCounter),
    ];

    private Dictionary<string, int> oldData = [];

    /// <summary>The highest level that the old save had unlocked.</summary>
    public int ToLevel => oldData.GetValueOrDefault(DBKeys.LastHighestLevelUnlocked);

    private static TrucksLevelMaintain Trucks => TrucksLevelMaintain.instance;

    protected override void OnCreated() => oldData = GetOldData();

    protected override void OnStart()
    {
        if (ToLevel < FirstLevelWorthCarrying)
            return;
        // Put back after the first-run wipe, so that quitting before the move is made loses nothing.
        foreach (var (key, value) in oldData)
            Services.Preferences.SetInt(key, value);
        StartRoutine(Migrate());
    }

    private static Dictionary<string, int> GetOldData()
    {
        string[] keys = [DBKeys.LastHighestLevelUnlocked, .. Currencies.Keys, .. Stocks.Select(entry => entry.Old)];
        return keys.ToDictionary(key => key, key => Services.Preferences.GetInt(key));
    }

    private IEnumerator<Wait> Migrate()
    {
        yield return Wait.Until(() => KeysOfActiveTruck.instance is not null);
        yield return Wait.Seconds(SettleSeconds);

        // From here on it is one frame, which is saved whole or not at all.
        SPrefs.DeleteAll();
        MyDB.WriteFirstRunValues();
        GameDataSave.instance.ResetDatas();
        CarryCurrencies();
        GiveAllUpgradesToTrucks(Trucks.GetCurrentTruckByTruckLevel(ToLevel));
        SaveToLevels();
        foreach (var (old, key) in Stocks)
            SPrefs.SetInt(key, oldData[old]);
    }

    private void CarryCurrencies()
    {
        foreach (var (key, type) in Currencies)
        {
            SPrefs.DeleteKey(key);
            if (oldData[key] > 0)
                MyDB.SaveRewardData(type, oldData[key]);
        }
    }

    private static void GiveAllUpgradesToTrucks(int lastTruck)
    {
        var kitchens = Enumerable.Range(1, lastTruck).ToDictionary(truck => $"Truck{truck}", FullyUpgraded);
        SPrefs.SetString(UpgradeDataKey, JsonConvert.SerializeObject(kitchens));
    }

    private static UpgradeData FullyUpgraded(int truck)
    {
        var record = UpgradeData.Of(ItemTable.Load(truck));
        record.MaxUpgradeAllItems();
        record.unlockedUpgrades.AddRange(record.upgradesInfo.Keys);
        return record;
    }
}
