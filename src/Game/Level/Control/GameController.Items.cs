/*
 * Loads the prices and upgrade record that the level needs, and checks that its target can be met.
 * InitializeItemPriceAndUpgades, started when the level is created, fills ItemsData and
 * upgradeData from the current truck or, in a build event, from the event's own bundles.
 * CheckTargets, started later, adds up what the orders could pay through GetItemCost and reports a
 * target above that.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    private const int DishesInFullCombo = 5;
    private const int FullComboCoins = 40;
    private const float UpgradeRecordTimeout = 10;

    /// <summary>What a dish pays with every ingredient fully upgraded.</summary>
    public int GetItemCost(string foodId) =>
        Food_Container_For_Hint
            .Dishes.Find(foodId)
            ?.FoodIds.Sum(id => ItemsData.Find(item => item.ItemID == id)?.ItemCost.LastOrDefault() ?? 0)
        ?? 0;

    private IEnumerator<Wait> InitializeItemPriceAndUpgades()
    {
        if (Context.IsBuildEvent)
        {
            yield return Wait.For(BuildEventData());
            yield break;
        }
        // The index is raised to at least 1 and written back to the context, so later readers see
        // the same truck as the one loaded here.
        var truck = Context.CurrentTruckIndex = Math.Max(1, Context.CurrentTruckIndex);
        yield return Wait.For(TruckItems.Load(truck, items => ItemsData = items));
        upgradeData = GameDataSave.instance.GetUpgradeData(truck);
        // A downloaded truck's record is made from its bundle, some frames after it is first asked for.
        var deadline = Time.Real + UpgradeRecordTimeout;
        // Three things end the wait: a record already in hand, the save reporting the truck's data
        // as available, or 10 real seconds gone by. The record is then asked for once more and may
        // still be null.
        yield return Wait.Until(() =>
            upgradeData is not null || GameDataSave.instance.IsTruckDataAvalible(truck) || Time.Real > deadline
        );
        upgradeData ??= GameDataSave.instance.GetUpgradeData(truck);
    }

    private IEnumerator<Wait> BuildEventData()
    {
        yield return Wait.For(
            AssetBundleDownloader.LoadFromCacheBuildEvent<TruckUpgradeScriptables>(
                BuildupEventStaticVariables.ResourcePathTruckUpgrades,
                TakeItems
            )
        );
        yield return Wait.For(
            AssetBundleDownloader.LoadFromCacheBuildEvent<BuildupEventTruckDataScriptable>(
                BuildupEventStaticVariables.ResourcePathTruckUnlockData,
                data => buildEventTruckData = data
            )
        );
        upgradeData = buildEventTruckData?.GetBuildEventTruckUpgradeData();
    }

    /// <summary>
    /// A bundle that yields nothing leaves an empty list, not null, so price lookups find no item
    /// and count 0.
    /// </summary>
    private void TakeItems(TruckUpgradeScriptables? items) => ItemsData = [.. items?.upgradeScriptables ?? []];

    /// <summary>Reports a target that the level's orders cannot reach. The level plays on.</summary>
    private IEnumerator<Wait> CheckTargets()
    {
        yield return Wait.Until(() => Food_Container_For_Hint.instance.Exists());
        var orders = MyLevel.orders.Count;
        var dishes = MyLevel.orders.SelectMany(order => order.orderItems).Select(GetFoodItemCode).ToList();
        // A coins level counts one coin for each order, the full price of every dish, and 40 for
        // each whole group of five dishes: 12 dishes make 2 groups, so 80. The division is on
        // integers and must come before the multiplication. A likes level counts one like for each
        // order.
        var reach = MyLevel.levelTarget switch
        {
            LevelTarget.COINS => orders + dishes.Sum(GetItemCost) + dishes.Count / DishesInFullCombo * FullComboCoins,
            LevelTarget.DISHES => dishes.Count,
            _ => orders,
        };
        if (MyLevel.targetValue > reach)
            CheckMisMatchTarget(MyLevel.levelTarget, MyLevel.targetValue, reach);
    }

    /// <summary>
    /// The message runs the three values together, so a target of 50 coins against a reach of 40
    /// reads "50COINS40".
    /// </summary>
    private static void CheckMisMatchTarget(LevelTarget kind, int target, int reach) =>
        StuckReport.Send(Context.CurrentTruckIndex, "TargetMisMatch", $"{target}{kind.ToString()}{reach}");
}
