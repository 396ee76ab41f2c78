using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Kitchen;

/// <summary>An ingredient, tool or plate of the kitchen, with the numbers of its upgrade level.</summary>
public sealed class Item(string foodID) : Component
{
    public string FoodID => foodID;
    public int Coins { get; set; }
    public int TotalServing { get; set; } = 1;
    public int CookTime { get; set; } = 5;
    public int BurnTime { get; set; } = 8;
    public int MinimumLevelToUnlock { get; set; }

    /// <summary>The upgrade level; -1 when the truck's record does not know the item.</summary>
    public int currentStatus { get; private set; }

    public void InitializePriceAndUpgrades()
    {
        if (RunningLevel.Controller is { upgradeData: { } upgrades, ItemsData: { } items })
            TakeValues(items, upgrades.GetUpgradeStatus(FoodID));
    }

    /// <summary>Takes this item's numbers for one upgrade level from the truck's items.</summary>
    public void TakeValues(IEnumerable<ItemMaster> items, int upgradeLevel)
    {
        // Upgrading everything at once saves a level beyond the last.
        currentStatus = Math.Min(upgradeLevel, ItemMaster.UpgradeLevels - 1);
        if (items.FirstOrDefault(item => item.ItemID == FoodID) is not { } master)
            return;
        try
        {
            Coins = Pick(master.ItemCost, Coins);
            TotalServing = Pick(master.numberOfServing, TotalServing);
            CookTime = Pick(master.CookTime, CookTime);
            BurnTime = Pick(master.BurnTime, BurnTime);
            MinimumLevelToUnlock = master.MinimumLevelRequiredForUpgrade;
        }
        catch (ArgumentOutOfRangeException failure)
        {
            DebugClass.DebugErrorMessage("InitializePriceAndUpgrades: " + failure.Message);
            CrashlyticsInitializer.ReportCustomKeyException(
                CrashlyticsInitializer.CustomKey.TruckSpec,
                $"InitializePriceAndUpgrades_CurrentTruck_{RunningLevel.Truck}_{FoodID}"
            );
        }
    }

    protected override void OnCreated() => InitializePriceAndUpgrades();

    private int Pick(IReadOnlyList<int> perLevel, int otherwise) =>
        perLevel.Count == 0 ? otherwise : perLevel.ElementAt(currentStatus);
}
