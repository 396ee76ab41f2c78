using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>Reads every level's orders against its truck's dishes and items when it starts, and reports nothing. No screen holds it.</summary>
public sealed class UnlockerTester : Component
{
    public int totalLevels { get; init; } = 700;

    protected override void OnStart()
    {
        var trucks = TrucksLevelMaintain.instance;
        foreach (var truck in Definitions().GroupBy(level => trucks.GetCurrentTruckByTruckLevel(level.GlobleLevel)))
        {
            var kitchen = KitchenDefinition.Load(truck.Key);
            var allScriptables = ItemTable.Load(truck.Key);
            foreach (var ordered in truck.SelectMany(level => level.orders).SelectMany(order => order.orderItems))
                if (kitchen.Dishes.Find(dish => dish.Code == GameController.GetFoodItemCode(ordered)) is { } dish)
                    _ = kitchen
                        .IngredientsOf(dish)
                        .Select(id => allScriptables.Find(item => item.ItemID == id))
                        .ToList();
        }
    }

    // They end at the first one that is missing.
    private IEnumerable<LevelConfig> Definitions()
    {
        for (var level = 1; level <= totalLevels; level++)
        for (var subLevel = 1; subLevel <= LevelConfig.SubLevels; subLevel++)
        {
            if (LevelTable.Load(LevelTable.AssetName(level, subLevel)) is not { } definition)
                yield break;
            yield return definition;
        }
    }
}
