using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Content;

/// <summary>Reads a truck's kitchen items from its items.csv.</summary>
public static class ItemTable
{
    private const string AssetFolder = "ScriptableItemsData/Truck";

    public static string FileOf(int truck) => $"{TruckTable.FolderOf(truck)}/items.csv";

    /// <summary>The truck's items in table order; none while its content is not on the device. Truck 0 is truck 1.</summary>
    public static List<ItemMaster> Load(int truck)
    {
        truck = Math.Max(1, truck);
        return Read(FileOf(truck), truck, KitchenDefinition.Exists(truck) ? KitchenDefinition.Load(truck) : null);
    }

    /// <summary>The items beside a kitchen's definition, under the truck that it runs as.</summary>
    public static List<ItemMaster> Of(KitchenDefinition kitchen) =>
        Read($"{kitchen.File[..(kitchen.File.LastIndexOf('/') + 1)]}items.csv", kitchen.Truck, kitchen);

    /// <summary>The items of an asset folder such as "ScriptableItemsData/Truck3".</summary>
    public static List<ItemMaster> Load(string assetFolder) =>
        assetFolder.Split(AssetFolder) is ["", var number] && int.TryParse(number, out var truck) ? Load(truck) : [];

    public static ItemMaster Parse(int truck, ContentRow row) =>
        new()
        {
            TruckNo = truck,
            ItemID = row.Text("Id"),
            ItemName = row.Text("Name"),
            type = row.Choice<UpgradeType>("Type"),
            MinimumLevelRequiredForUpgrade = row.Int("UnlockLevel"),
            Row = row.Int("Row"),
            Column = row.Int("Column"),
            UpgradeCost = row.Numbers("UpgradeCost"),
            ItemCost = PerUpgrade(row.Numbers("Price")),
            CookTime = PerUpgrade(row.Numbers("CookTime")),
            BurnTime = PerUpgrade(row.Numbers("BurnTime")),
            numberOfServing = PerUpgrade(row.Numbers("Servings")),
            ItemUpgradeSprite = PerUpgrade(row.Words("Pictures")),
        };

    private static List<ItemMaster> Read(string file, int truck, KitchenDefinition? kitchen) =>
        AzureTruckHelper.GetUpgrades(
            truck,
            [.. ContentTable.Read(file).Select(row => Pictured(Parse(truck, row), kitchen))]
        );

    // An item without pictures of its own looks on its card as it does in the kitchen.
    private static ItemMaster Pictured(ItemMaster item, KitchenDefinition? kitchen) =>
        item.ItemUpgradeSprite.Count == 0 && kitchen is not null
            ? item with
            {
                ItemUpgradeSprite = kitchen.PicturesOf(item.ItemID),
            }
            : item;

    // A single value holds for every upgrade level.
    private static T[] PerUpgrade<T>(T[] values) =>
        values is [var only] ? [.. Enumerable.Repeat(only, ItemMaster.UpgradeLevels)] : values;
}
