/*
 * Checks a parsed kitchen against its item table and yields one line of text per fault, changing
 * nothing. Faults joins four checks: that the pictures exist, that the ids and layout of the item
 * table suit the kitchen, that upgrades match the numbers of places and plates, and that dishes
 * can be told apart. The checks do not depend on each other's outcome, so one call can report
 * faults of several kinds. Pictures are looked up through Art, so the kitchen's content must be
 * mounted while this runs.
 */
using Brisketvale.Game.Economy;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>The faults that can be read off a kitchen's definition and its item table.</summary>
public static class KitchenLint
{
    /// <summary>
    /// Upgrade levels count from 0 here, and a picture is asked for at each one, so art that is
    /// missing only for a later upgrade is found too.
    /// </summary>
    private static readonly int[] Levels = [.. Enumerable.Range(0, ItemMaster.UpgradeLevels)];

    public static IEnumerable<string> Faults(KitchenDefinition kitchen, List<ItemMaster> items) =>
        [
            .. Pictures(kitchen)
                .Where(art => art != "" && !Art.Exists(art))
                .Select(art => $"there is no picture {art}"),
            .. ItemFaults(kitchen, items),
            .. kitchen.Groups.SelectMany(group => CapacityFaults(group, items)),
            .. kitchen.Dishes.SelectMany(dish => DishFaults(kitchen, dish)),
        ];

    /// <summary>
    /// The result may hold blanks and repeats. Faults drops the blanks, which stand for no picture,
    /// and a caller that wants each fault once has to remove the repeats.
    /// </summary>
    private static IEnumerable<string> Pictures(KitchenDefinition kitchen) =>
        [
            kitchen.Backdrop,
            kitchen.Interior,
            .. kitchen
                .Pieces.Concat(kitchen.Groups.SelectMany(group => group.Props))
                .SelectMany(piece => Levels.Select(piece.ArtAt)),
            .. kitchen.Pieces.OfType<ToolDefinition>().SelectMany(tool => new[] { tool.Raw, tool.Cooked, tool.Burnt }),
            .. kitchen
                .Pieces.OfType<PlatesDefinition>()
                .SelectMany(plates => Levels.Select(plates.PlateAt).Concat(plates.Layers.Select(layer => layer.Art))),
        ];

    private static IEnumerable<string> ItemFaults(KitchenDefinition kitchen, List<ItemMaster> items)
    {
        // Gathers what the kitchen treats as food: items of stations without a timer, what a
        // group's tool cooks, the plates' item where the group has a machine, and the ingredients
        // of the dishes. OfType drops the nulls left by groups that lack a tool, machine or
        // plates.
        var ingredients = kitchen
            .Groups.SelectMany(group =>
                group
                    // One that cooks is equipment.
                    .Stations.Where(station => station.Timer is null)
                    .Select(station => station.Item)
                    .Concat(group.Tool?.Cooks ?? [])
                    .Append(group.Machine is null ? null : group.Plates?.Item)
            )
            .Concat(kitchen.Dishes.SelectMany(kitchen.IngredientsOf))
            .OfType<string>()
            .ToList();
        // Union also removes repeats, so an item that several pieces share is reported once.
        var used = kitchen.Pieces.Select(piece => piece.Item).Union(ingredients).ToList();
        var listed = items.Select(item => item.ItemID).ToList();
        // An id must carry the ingredient mark exactly when it was gathered as an ingredient, so a
        // marked piece of equipment and an unmarked food are both faults. The two Except checks
        // then compare kitchen and table in both directions.
        return
        [
            .. used.Where(id => CustomerFoodItem.IsIngredient(id) != ingredients.Contains(id))
                .Select(id =>
                    $"{id}: the ids of ingredients, and no others, contain \"{CustomerFoodItem.IngredientMark}\""
                ),
            .. used.Except(listed).Select(id => $"items.csv has no row for {id}"),
            .. listed.Except(used).Select(id => $"nothing uses {id} of items.csv"),
            .. items
                .Where(item => item.ItemUpgradeSprite.Count == 0 && used.Contains(item.ItemID))
                .Select(item => $"{item.ItemID} needs Pictures in items.csv"),
            .. items
                .Where(item => item.Row is < 1 or > UpgradeController.Rows)
                .Select(item => $"{item.ItemID}: the upgrade screen has rows 1 to {UpgradeController.Rows} only"),
            .. items
                .Where(item => TextTable.Rows.All(row => row.Key != item.ItemName))
                .Select(item => $"no table in content/texts holds \"{item.ItemName}\""),
            .. items
                .GroupBy(item => item.Row)
                .Where(row => row.Count() > UpgradeController.MostCardsInRow)
                .Select(row =>
                    $"row {row.Key} of the upgrade screen holds {row.Count()} items, and {UpgradeController.MostCardsInRow} fit"
                ),
        ];
    }

    private static IEnumerable<string> CapacityFaults(GroupDefinition group, List<ItemMaster> items)
    {
        // Servings must equal the places level by level: rows of 1, 2 and 3 places need the
        // Servings 1, 2, 3 in that order. A tool without a row in the table is passed over here,
        // since ItemFaults reports the missing row.
        if (
            group.Tool is { } tool
            && Servings(tool) is { } places
            && !places.SequenceEqual(tool.Places.Select(row => row.Length))
        )
            yield return $"the Servings of {tool.Item} differ from its numbers of places";
        // The plates are bought through the machine if it is a piece of the kitchen, and otherwise
        // through the plates' own item.
        PieceDefinition? buyer = group.Machine as PieceDefinition ?? group.Plates;
        if (
            buyer is not null
            && Servings(buyer) is { } plates
            && (plates.Count == 0 || plates.Max() != group.Plates?.Places.Length)
        )
            yield return $"the Servings of {buyer.Item} must end at the number of plates of {group.Name}";

        // Null means that the table has no row for the piece, which is different from a row with
        // an empty list.
        IReadOnlyList<int>? Servings(PieceDefinition piece) =>
            items.Find(item => item.ItemID == piece.Item)?.numberOfServing;
    }

    /// <summary>
    /// A code must come back unchanged from being read as a number, so "07" is refused because it
    /// would return as "7".
    /// </summary>
    private static IEnumerable<string> DishFaults(KitchenDefinition kitchen, DishDefinition dish)
    {
        var plates = kitchen.PlatesOf(kitchen.Group(dish.Group));
        // Empty plates are never named by a number, so they cannot be taken for a dish.
        if (!int.TryParse(dish.Code, out var number) || $"{number}" != dish.Code)
            yield return $"the dish code {dish.Code} is not a plain number";
        if (plates.Names.Contains(dish.Code))
            yield return $"an empty plate is named like dish {dish.Code}";
        // Looking only at the dishes before this one keeps a pair from being reported from both
        // sides.
        foreach (var earlier in kitchen.Dishes.TakeWhile(other => other != dish))
            if (earlier.Code == dish.Code)
                yield return $"dish {dish.Code} is listed twice";
            else if (KitchenMenu.ArtOf(kitchen, earlier) == KitchenMenu.ArtOf(kitchen, dish))
                yield return $"dishes {earlier.Code} and {dish.Code} look the same";
    }
}
