using Brisketvale.Game.Content;

namespace Brisketvale.Game.Core;

public sealed partial class GameDataSave
{
    /// <summary>
    /// Hears that a truck's upgrades have come from their download; the upgrade screen sets it, to show them if it is
    /// that truck's.
    /// </summary>
    public static Action<int>? UpgradesLoaded { get; set; }

    // The downloaded trucks whose items are being read: every look at the record would otherwise open the bundle again.
    private readonly HashSet<int> loadingUpgrades = [];

    public OldGameDataBinderForKey oldGameDataBinderForKey { get; set; } = new([]);

    /// <summary>The truck's upgrade record, or null while it has none and its items are not on the device.</summary>
    public UpgradeData? GetUpgradeData(int truckId) =>
        CheckDictonaryContainsUpgrades(truckId) ? GameUpgradesData.GetValueOrDefault(truckId) : null;

    public bool IsTruckDataAvalible(int truckId) => GameUpgradesData.ContainsKey(truckId);

    /// <summary>The item's upgrade level, or -1 when there is no such item.</summary>
    public int GetItemStatus(int truckId, string itemId) => GetUpgradeData(truckId)?.GetUpgradeStatus(itemId) ?? -1;

    public void SaveItemUpgrade(int truckId, string itemId) =>
        ChangeUpgrades(truckId, record => record.UpgradeItem(itemId));

    public void UpgradeAllItems(int truckId) => ChangeUpgrades(truckId, record => record.MaxUpgradeAllItems());

    public void MaxUpgradeAllItemsForTruck(int truckId) => UpgradeAllItems(truckId);

    public bool IsUpgradeUnlocked(int truckId, string itemId) =>
        GetUpgradeData(truckId)?.IsUpgradeUnlocked(itemId) ?? false;

    /// <summary>Unlocks in memory only; <see cref="SaveUnlockedItems"/> stores it.</summary>
    public void UpgradeUnlocked(int truckId, string itemId) => GetUpgradeData(truckId)?.AddUpgradeInUnlocked(itemId);

    public void SaveUnlockedItems(int truckId, UpgradeData upgradeData) => SaveUpgradeData(truckId, upgradeData);

    public void SaveUpgradeData(int truckId, UpgradeData upgradeData) =>
        SetLocalSavedData(DataType.Upgrade, truckId, SerializeObject(upgradeData));

    /// <summary>Gives the record's items the ids they have today.</summary>
    public void SetNewKey(int truckId, UpgradeData upgradeData)
    {
        foreach (var (oldKey, newKey) in oldGameDataBinderForKey.RenamesOf(truckId))
            upgradeData.SetNewKey(oldKey, newKey);
    }

    /// <summary>Brings the truck's upgrade record into memory if it can, and answers whether there is such a truck.</summary>
    public bool CheckDictonaryContainsUpgrades(int truckId)
    {
        if (!IsKnownTruck(truckId))
            return false;
        if (!IsTruckDataAvalible(truckId) && !LoadUpgrades(truckId))
            CreateNewUpgrades(truckId);
        return true;
    }

    private bool LoadUpgrades(int truckId)
    {
        var record = DeserializeObject<UpgradeData>(GetLocalSavedData(DataType.Upgrade, truckId));
        SetNewKey(truckId, record);
        return KeepUpgrades(truckId, record);
    }

    private void CreateNewUpgrades(int truckId)
    {
        if (truckId is >= 1 and <= TrucksLevelMaintain.TrucksAvailableInLocal)
            KeepUpgrades(truckId, UpgradeData.Of(ItemTable.Load(truckId)));
        else if (AssetBundleDownloader.IsAvailableInLocal(truckId) && loadingUpgrades.Add(truckId))
            StartRoutine(LoadFromDownload(truckId));
    }

    private IEnumerator<Wait> LoadFromDownload(int truckId)
    {
        TruckUpgradeScriptables? items = null;
        yield return Wait.For(
            AssetBundleDownloader.LoadFromCacheTruckUpgrades<TruckUpgradeScriptables>(truckId, found => items = found)
        );
        loadingUpgrades.Remove(truckId);
        CreateFromDownload(truckId, items);
    }

    private void CreateFromDownload(int truckId, TruckUpgradeScriptables? items)
    {
        // An earlier request, or a restore from the cloud, may have brought a record meanwhile.
        if (items is not null && !IsTruckDataAvalible(truckId) && !LoadUpgrades(truckId))
            KeepUpgrades(truckId, UpgradeData.Of(AzureTruckHelper.GetUpgrades(truckId, items.upgradeScriptables)));
        if (IsTruckDataAvalible(truckId))
            UpgradesLoaded?.Invoke(truckId);
    }

    // A record without items is never kept: it would leave nothing to upgrade, for good.
    private bool KeepUpgrades(int truckId, UpgradeData record)
    {
        if (record.GetTotalUpgradeCount() == 0)
            return false;
        SaveUpgradeData(truckId, GameUpgradesData[truckId] = record);
        return true;
    }

    private void ChangeUpgrades(int truckId, Action<UpgradeData> change)
    {
        if (GetUpgradeData(truckId) is not { } record)
            return;
        change(record);
        SaveUpgradeData(truckId, record);
    }
}
