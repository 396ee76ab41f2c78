using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>What a truck's own tables say about its levels: their numbers, and the level at which each dish comes in.</summary>
public sealed record Menu(int Truck, TruckLimit Levels, IReadOnlyList<(int Code, int From, int Steps)> Dishes)
{
    /// <summary>Reads trucks.csv, the truck's kitchen.json and its items.csv. A dish comes with its last item.</summary>
    public static Menu Of(int truck)
    {
        var levels =
            TruckTable.Parse(ContentTable.Read(TruckTable.File)).ElementAtOrDefault(truck - 1)?.Levels
            ?? throw new ContentException(TruckTable.File, 0, $"has no truck {truck}");
        var kitchen = KitchenDefinition.Load(truck);
        var unlocks = ContentTable
            .Read(ItemTable.FileOf(truck))
            .Select(row => ItemTable.Parse(truck, row))
            .ToDictionary(item => item.ItemID, item => item.MinimumLevelRequiredForUpgrade);
        var dishes = kitchen
            .Dishes.Select(dish =>
                (
                    Code: int.Parse(dish.Code, CultureInfo.InvariantCulture),
                    From: dish.Steps.Concat(kitchen.IngredientsOf(dish))
                        .Select(id => unlocks.GetValueOrDefault(id))
                        .Append(levels.StartLevel)
                        .Max(),
                    Steps: dish.Steps.Length
                )
            )
            .OrderBy(dish => dish.From)
            .ThenBy(dish => dish.Steps)
            .ThenBy(dish => dish.Code)
            .ToList();
        return dishes.Count > 0 ? new(truck, levels, dishes) : throw kitchen.Fault("has no dishes");
    }

    /// <summary>The dishes on offer at a level, the newest first.</summary>
    public List<(int Code, int From, int Steps)> At(int level) =>
        [.. Dishes.Where(dish => dish.From <= level).OrderByDescending(dish => dish.From)];
}
