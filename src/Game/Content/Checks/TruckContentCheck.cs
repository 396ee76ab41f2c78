/*
 * Checks the content tables row by row and gathers the faults as text instead of stopping at the
 * first. Faults walks the trucks of the truck table and hands each level and item table that
 * exists to LevelFaults or ItemFaults, which can also be called alone with a table's text. Both go
 * through CheckRows, which parses a row, compares it with the rows before it and turns a
 * ContentException into a fault. Checks that need the whole table, such as missing levels, follow
 * once the rows have passed.
 */
using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Content;

/// <summary>Finds the mistakes in the truck, level and item tables.</summary>
public static class TruckContentCheck
{
    // The tutorials count on the keys of the first levels being on their first sub-level.
    private const int LevelsWithEarlyKey = 2;

    /// <summary>One line per fault, each naming its file and row. Trucks that have no tables yet are passed over.</summary>
    public static List<string> Faults()
    {
        List<string> faults = [];
        // This outer Collect catches what concerns a whole file, such as a truck table that cannot
        // be read. The faults found until then are kept, but the trucks after that point are not
        // checked.
        Collect(
            faults,
            () =>
            {
                foreach (
                    var truck in TruckTable.Parse(ContentTable.Read(TruckTable.File)).Select(truck => truck.Levels)
                )
                {
                    if (Assets.ReadText(LevelTable.FileOf(truck.TruckNo)) is { } levels)
                        faults.AddRange(LevelFaults(truck, levels));
                    if (Assets.ReadText(ItemTable.FileOf(truck.TruckNo)) is { } items)
                        faults.AddRange(ItemFaults(truck, items));
                }
            }
        );
        return faults;
    }

    /// <summary>
    /// Any fault in a row holds back the search for gaps, so missing levels may show up only after
    /// the rows have been corrected.
    /// </summary>
    public static List<string> LevelFaults(TruckLimit truck, string table)
    {
        var file = LevelTable.FileOf(truck.TruckNo);
        var (levels, faults) = CheckRows(
            file,
            table,
            row => LevelTable.Parse(truck.TruckNo, row),
            (level, earlier) => FaultsOf(level, earlier, truck)
        );
        // A row that could not be read would be reported as missing, too.
        if (faults.Count == 0)
            faults.AddRange(Gaps(truck, levels).Select(gap => $"{file}: {gap}"));
        return faults;
    }

    public static List<string> ItemFaults(TruckLimit truck, string table) =>
        CheckRows(
            ItemTable.FileOf(truck.TruckNo),
            table,
            row => ItemTable.Parse(truck.TruckNo, row),
            (item, earlier) => FaultsOf(item, earlier, truck)
        ).faults;

    /// <summary>
    /// The earlier list holds only rows above this one, so of two equal rows the second is
    /// reported.
    /// </summary>
    private static IEnumerable<string> FaultsOf(LevelConfig level, List<LevelConfig> earlier, TruckLimit truck)
    {
        if (!truck.Holds(level.GlobleLevel))
            yield return $"level {level.GlobleLevel} is not among the truck's levels {truck.StartLevel} to {truck.EndLevel}";
        if (level.SubLevel is < 1 or > LevelConfig.SubLevels)
            yield return $"there is no sub-level {level.SubLevel}";
        if (earlier.Any(other => (other.GlobleLevel, other.SubLevel) == (level.GlobleLevel, level.SubLevel)))
            yield return $"level {level.GlobleLevel}-{level.SubLevel} is listed twice";
        if (level is { Key: true, GlobleLevel: <= LevelsWithEarlyKey, SubLevel: not 1 })
            yield return "this level's key belongs on sub-level 1";
        if (level is { IsExtraShift: true, SubLevel: not LevelConfig.SubLevels })
            yield return $"an extra shift belongs on sub-level {LevelConfig.SubLevels}";
        if (level.targetValue == 0 || level.constraintValue == 0)
            yield return "TargetValue and LimitValue must be above 0";
        if (level.orders.Any(order => order.orderItems.Length > Order.MaxDishes))
            yield return $"an order has more than {Order.MaxDishes} dishes";
        // The test for no orders has to come first, because MostOnOffer takes a remainder by their
        // count. For a dish target with a limit of 5 and orders of 2, 1 and 3 dishes, the orders
        // repeat as 2 + 1 + 3 + 2 + 1, so a target of 10 is out of reach at 9.
        if (level.orders.Count == 0)
            yield return "there are no orders";
        else if (MostOnOffer(level) is { } most && most < level.targetValue)
            yield return $"the target of {level.targetValue} is out of reach: the orders give at most {most}";
    }

    // What coins the orders bring depends on the kitchen, and a timed level's list starts over while time is left.
    private static int? MostOnOffer(LevelConfig level) =>
        level.mainConstraint == MainConstraint.TIME
            ? null
            : level.levelTarget switch
            {
                LevelTarget.LIKES => level.constraintValue,
                LevelTarget.DISHES => Enumerable
                    .Range(0, level.constraintValue)
                    .Sum(i => level.orders[i % level.orders.Count].orderItems.Length),
                _ => null,
            };

    private static IEnumerable<string> Gaps(TruckLimit truck, List<LevelConfig> levels)
    {
        // A lookup answers with an empty group for an absent level, so a level with no rows is
        // reported for each of its sub-levels and for having 0 keys.
        var byLevel = levels.ToLookup(level => level.GlobleLevel);
        for (var level = truck.StartLevel; level <= truck.EndLevel; level++)
        {
            foreach (
                var subLevel in Enumerable
                    .Range(1, LevelConfig.SubLevels)
                    .Except(byLevel[level].Select(row => row.SubLevel))
            )
                yield return $"level {level}-{subLevel} is missing";
            // The pattern matches any count but 1 and keeps it for the message, so both a missing
            // key and a second one are caught.
            if (byLevel[level].Count(row => row.Key) is not 1 and var keys)
                yield return $"level {level} has {keys} keys and needs one";
        }
    }

    /// <summary>
    /// Checks one item by itself and against the rows above it. Whether the kitchen uses the item
    /// is not known here and is left to KitchenLint.
    /// </summary>
    private static IEnumerable<string> FaultsOf(ItemMaster item, List<ItemMaster> earlier, TruckLimit truck)
    {
        if (item.ItemID == "" || item.ItemName == "")
            yield return "Id and Name must not be empty";
        if (earlier.Any(other => other.ItemID == item.ItemID))
            yield return $"item {item.ItemID} is listed twice";
        if (item.MinimumLevelRequiredForUpgrade > truck.EndLevel)
            yield return $"it unlocks after the truck's last level, {truck.EndLevel}";
        if (item.Row == 0 || item.Column == 0)
            yield return "Row and Column count from 1";
        else if (item.Row > UpgradeController.Rows)
            yield return $"Row goes up to {UpgradeController.Rows}, the rows of the upgrade screen";
        // Unlike the lists below, the upgrade costs may not be left out.
        if (item.UpgradeCost.Count != ItemMaster.UpgradeLevels)
            yield return $"UpgradeCost needs {ItemMaster.UpgradeLevels} values";
        (string, int)[] lists =
        [
            ("Price", item.ItemCost.Count),
            ("CookTime", item.CookTime.Count),
            ("BurnTime", item.BurnTime.Count),
            ("Servings", item.numberOfServing.Count),
            ("Pictures", item.ItemUpgradeSprite.Count),
        ];
        // By now a list must be empty or hold a value for each upgrade level; any other count is a
        // fault. An empty list also passes the range check that follows.
        foreach (var (column, count) in lists)
            if (count is not (0 or ItemMaster.UpgradeLevels))
                yield return $"{column} needs one value or {ItemMaster.UpgradeLevels}";
        foreach (var fault in ItemRanges.Faults(item))
            yield return fault;
    }

    /// <summary>
    /// Returns the rows that could be parsed, even those with faults, along with the messages. A
    /// row that fails to parse adds its message and does not stop the rows after it.
    /// </summary>
    private static (List<T> records, List<string> faults) CheckRows<T>(
        string file,
        string table,
        Func<ContentRow, T> parse,
        Func<T, List<T>, IEnumerable<string>> faultsOf
    )
    {
        List<T> records = [];
        List<string> faults = [];
        foreach (var row in ContentTable.Parse(file, table))
            Collect(
                faults,
                () =>
                {
                    var record = parse(row);
                    faults.AddRange(faultsOf(record, records).Select(fault => row.Fault(fault).Message));
                    // Added only after the check, or each row would find itself among the earlier
                    // ones and be called a repeat.
                    records.Add(record);
                }
            );
        return (records, [.. faults.Distinct()]);
    }

    /// <summary>
    /// Only a ContentException counts as a fault of the content; any other exception passes through
    /// to the caller.
    /// </summary>
    private static void Collect(List<string> faults, Action check)
    {
        try
        {
            check();
        }
        catch (ContentException fault)
        {
            faults.Add(fault.Message);
        }
    }
}
