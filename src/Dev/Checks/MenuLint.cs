namespace Brisketvale.Dev;

/// <summary>Checks a truck's levels against what its kitchen can make and earn.</summary>
public static class MenuLint
{
    private const int DishesPerCombo = 5;
    private const int CoinsPerCombo = 40;

    public static IEnumerable<string> Faults(KitchenDefinition kitchen, List<ItemMaster> items) =>
        from row in ContentTable.Read(LevelTable.FileOf(kitchen.Truck))
        from fault in FaultsOf(LevelTable.Parse(kitchen.Truck, row), kitchen, items).Distinct()
        select row.Fault(fault).Message;

    public static IEnumerable<string> FaultsOf(LevelConfig level, KitchenDefinition kitchen, List<ItemMaster> items)
    {
        var codes = level.orders.SelectMany(order => order.orderItems).Select(item => $"{item.reciepeID}").ToList();
        // What the level itself reckons as its best: a coin a customer, top prices, and every combo.
        var reach = level.orders.Count + codes.Count / DishesPerCombo * CoinsPerCombo;
        foreach (var code in codes)
        {
            if (kitchen.Dishes.Find(dish => dish.Code == code) is not { } dish)
            {
                yield return $"the kitchen has no dish {code}";
                continue;
            }
            var ingredients = kitchen.IngredientsOf(dish);
            // A dish pays for an ingredient as often as it holds it.
            reach += ingredients.Sum(id => items.Find(item => item.ItemID == id)?.ItemCost.LastOrDefault() ?? 0);
            // Its plates too, which show only from their own level on.
            var plates = kitchen.PlatesOf(kitchen.Group(dish.Group)).Item;
            foreach (
                var item in items.Where(item => ingredients.Concat(dish.Steps).Append(plates).Contains(item.ItemID))
            )
                if (item.MinimumLevelRequiredForUpgrade > level.GlobleLevel)
                    yield return $"dish {code} needs {item.ItemID}, which unlocks at level {item.MinimumLevelRequiredForUpgrade}";
        }
        var most = level.levelTarget switch
        {
            LevelTarget.COINS => reach,
            LevelTarget.DISHES => codes.Count,
            _ => level.orders.Count,
        };
        // A timed level's list starts over while time is left.
        if (level.mainConstraint != MainConstraint.TIME && level.targetValue > most)
            yield return $"the target of {level.targetValue} is above the {most} that one round of the orders gives";
    }
}
