/*
 * Checks a hosted truck tuning against the game's own truck and level tables and yields one
 * message for each fault, so an empty result means that it passed. The checks run only as the
 * caller enumerates: items first, then orders, then target rows. An unknown truck ends them at
 * once, since the others need its levels.
 */
namespace Brisketvale.Game.Content;

/// <summary>The values that a hosted tuning may give a truck. One out of range drops the whole tuning.</summary>
public static class TuningCheck
{
    /// <summary>
    /// This value passes the range check of a target row even where the least is 0 or 1.
    /// </summary>
    private const int NotGiven = -1;

    public static IEnumerable<string> Faults(AzureTruckData data)
    {
        // Truck numbers start at 1 and positions at 0. Number 0 becomes position -1, for which
        // ElementAtOrDefault gives null, so it is reported just like a number past the end.
        var truck = TruckTable.All.ElementAtOrDefault(data.truckNo - 1)?.Levels;
        if (truck is null)
        {
            yield return $"there is no truck {data.truckNo}";
            yield break;
        }
        foreach (var item in data.parsedUpgradeData)
        {
            var faults = ItemRanges.Faults(
                item.ItemCost,
                item.UpgradeCost,
                item.CookTime,
                item.BurnTime,
                item.numberOfServing
            );
            // Level 0 means that none was given and passes. The fault is appended to the range
            // faults so that the loop below puts the item's id before it too.
            if (item.MinimumLevelRequiredForUpgrade is var level && level != 0 && !truck.Holds(level))
                faults = faults.Append($"OpenLevel {level} is not among levels {truck.StartLevel} to {truck.EndLevel}");
            foreach (var fault in faults)
                yield return $"item {item.ItemID}: {fault}";
        }
        // Every dish of a kitchen is ordered somewhere in the truck's own levels.
        var dishes = LevelTable
            .AllOf(truck.TruckNo)
            .SelectMany(level => level.orders)
            .SelectMany(order => order.orderItems)
            .Select(dish => dish.reciepeID)
            .ToHashSet();
        foreach (var level in data.parsedOrderData)
        {
            // The dishes of such a level are still checked, so one level can yield several
            // messages.
            if (!truck.Holds(level.GlobalLevel))
                yield return $"orders for level {level.GlobalLevel}, which is not the truck's";
            foreach (var dish in level.ParsedOrders.SelectMany(order => order.orderItems))
                if (!dishes.Contains(dish.reciepeID))
                    yield return $"level {level.GlobalLevel}-{level.SubLevel} orders dish {dish.reciepeID}, which the truck has not";
        }
        foreach (var row in data.truckMainRoot.Target ?? [])
        foreach (var fault in Faults(row))
            yield return $"level {row.GlobleLevel}-{row.SubLevel}: {fault}";
    }

    // A target or a limit of 0 would end the level at once; a time below 0 cannot be waited.
    private static IEnumerable<string> Faults(TargetMerger row)
    {
        (string Name, float Value, float Least)[] values =
        [
            (nameof(row.targetValue), row.targetValue, 1),
            (nameof(row.constraintValue), row.constraintValue, 1),
            (nameof(row.customerWaitTime), row.customerWaitTime, 0),
            (nameof(row.nextCustomerTime), row.nextCustomerTime, 0),
            (nameof(row.firstCustomerSpawnTime), row.firstCustomerSpawnTime, 0),
            (nameof(row.BurnTime), row.BurnTime, 0),
            (nameof(row.Gems), row.Gems, 0),
        ];
        // With a least of 1, a 0 is a fault; with a least of 0, a 0 passes and -2 is a fault. -1
        // passes in both cases.
        foreach (var (name, value, least) in values)
            if (value < least && value != NotGiven && !(least == 0 && value == 0))
                yield return $"{name} {value} is below {least}";
    }
}
