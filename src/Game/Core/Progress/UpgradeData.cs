using Brisketvale.Game.Content;

namespace Brisketvale.Game.Core;

/// <summary>How far the player has upgraded the kitchen of one truck.</summary>
public sealed class UpgradeData
{
    /// <summary>The level of an item that has had every upgrade.</summary>
    public const int BeyondEveryUpgrade = 3;

    /// <summary>The upgrade level, by item id.</summary>
    public Dictionary<string, int> upgradesInfo = [];

    public List<string> unlockedUpgrades = [];

    public static UpgradeData Of(IEnumerable<ItemMaster> items)
    {
        var record = new UpgradeData();
        foreach (var item in items)
            record.AddNewItem(item.ItemID);
        return record;
    }

    public void AddNewItem(string id) => upgradesInfo.TryAdd(id, 0);

    public void AddNewItem(string id, int value) => upgradesInfo[id] = value;

    /// <summary>The item's upgrade level, or -1 when the truck has no such item.</summary>
    public int GetUpgradeStatus(string id) => upgradesInfo.GetValueOrDefault(id, -1);

    public void UpgradeItem(string id)
    {
        if (upgradesInfo.ContainsKey(id))
            upgradesInfo[id]++;
    }

    public void MaxUpgradeAllItems()
    {
        foreach (var id in upgradesInfo.Keys.ToList())
            upgradesInfo[id] = BeyondEveryUpgrade;
    }

    public void UpgradeAllItem() => upgradesInfo.Keys.ToList().ForEach(UpgradeItem);

    public int GetTotalUpgradeCount() => upgradesInfo.Count;

    public bool IsUpgradeUnlocked(string id) => unlockedUpgrades.Contains(id);

    public void AddUpgradeInUnlocked(string id)
    {
        if (!IsUpgradeUnlocked(id))
            unlockedUpgrades.Add(id);
    }

    /// <summary>Renames an item. Whatever the record already says of the new id stands.</summary>
    public void SetNewKey(string oldKey, string newKey)
    {
        var movesUnlock = unlockedUpgrades.Remove(oldKey) && !IsUpgradeUnlocked(newKey);
        if (movesUnlock)
            unlockedUpgrades.Add(newKey);
        var movedLevel = upgradesInfo.Remove(oldKey, out var level) && upgradesInfo.TryAdd(newKey, level);
        if (movesUnlock || movedLevel)
            DebugClass.DebugErrorMessage($"SetData :: OldKey :: {oldKey} NewKey :: {newKey}");
    }
}
