using Brisketvale.Game.Content;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Economy;

/// <summary>Fetches a truck's items, from the package or from its download.</summary>
public static class TruckItems
{
    /// <summary>Delivers an empty list when the download holds none.</summary>
    public static IEnumerator<Wait> Load(int truck, Action<List<ItemMaster>> deliver)
    {
        List<ItemMaster> items = [];
        if (Journey.IsBuiltIn(truck))
            items = ItemTable.Load(truck);
        else
            yield return Wait.For(
                AssetBundleDownloader.LoadFromCacheTruckUpgrades<TruckUpgradeScriptables>(
                    truck,
                    asset => items = [.. asset?.upgradeScriptables ?? []]
                )
            );
        deliver(items);
    }
}
