/*
 * Finds a sub-level by a name that carries its level number. Load takes the number out of the
 * name, looks for the truck whose level range holds it, and asks that truck's table for the full
 * name. A table is parsed whole on first use and then kept in a static dictionary, so later calls
 * get the same LevelConfig objects. Within one table, equal order texts share one Order.
 */
namespace Brisketvale.Game.Content;

/// <summary>Serves level definitions by asset name from each truck's levels.csv, which is read when first needed.</summary>
public static class LevelTable
{
    /// <summary>
    /// Load splits names at hyphens and wants exactly three pieces, so the prefix must hold just
    /// one.
    /// </summary>
    private const string AssetPrefix = "leveldata/MyLevel-";

    /// <summary>
    /// By truck number, then by asset name. Nothing is removed, so a changed file is not read again
    /// while the game runs.
    /// </summary>
    private static readonly Dictionary<int, Dictionary<string, LevelConfig>> loaded = [];

    public static string AssetName(int level, int subLevel) => $"{AssetPrefix}{level}-{subLevel}";

    public static string FileOf(int truck) => $"{TruckTable.FolderOf(truck)}/levels.csv";

    /// <summary>The definition of that name, the same object each time, or null when there is none.</summary>
    public static LevelConfig? Load(string assetName)
    {
        // "leveldata/MyLevel-12-3" splits into the prefix, "12" and "3", which gives level 12. The
        // prefix and sub-level are not checked here; a wrong one finds no entry in the last lookup
        // and gives null.
        if (assetName.Split('-') is not [_, var number, _] || !int.TryParse(number, out var level))
            return null;
        if (TruckTable.All.FirstOrDefault(truck => truck.Levels.Holds(level)) is not { Levels.TruckNo: var truckNo })
            return null;
        return Loaded(truckNo).GetValueOrDefault(assetName);
    }

    /// <summary>Every sub-level of a truck; none while its table is not on the device.</summary>
    public static IEnumerable<LevelConfig> AllOf(int truck) =>
        Assets.Read(FileOf(truck)) is null ? [] : Loaded(truck).Values;

    /// <param name="orders">Orders already read, by their text, to share: a truck lists each about three times, and its table stays loaded.</param>
    public static LevelConfig Parse(int truck, ContentRow row, Dictionary<string, Order>? orders = null) =>
        new()
        {
            TruckNo = truck,
            GlobleLevel = row.Int("Level"),
            SubLevel = row.Int("Sub"),
            Key = row.Flag("Key"),
            difficulty = row.Choice<DifficultyType>("Difficulty", DifficultyType.Easy),
            IsExtraShift = row.Has("ExtraShift") && row.Flag("ExtraShift"),
            levelTarget = row.Choice<LevelTarget>("Target"),
            targetValue = row.Int("TargetValue"),
            mainConstraint = row.Choice<MainConstraint>("Limit"),
            constraintValue = row.Int("LimitValue"),
            specialConstraint = row.Choice<SpecialConstraint>("Rule", SpecialConstraint.NO_CONSTRAINT),
            firstCustomerSpawnTime = row.Float("FirstCustomer", 0),
            initialCustomerSpawns = row.Int("Rush", 0),
            nextCustomerTime = row.Float("NextCustomer", 0),
            customerWaitTime = row.Float("Patience", 0),
            BurnTime = row.Int("BurnTime", 0),
            gemsReward = row.Int("Gems", 1),
            AutoUpgradeOpen = row.Flag("AutoUpgrade", blank: true),
            Booster_Recommandation = row.Choice<RecommandedBooster>("Booster", RecommandedBooster.None),
            orders = [.. row.Words("Orders").Select(order => SharedOrder(row, order, orders))],
        };

    /// <summary>
    /// The table is stored only after Read returns, so a read that throws is tried again at the
    /// next call.
    /// </summary>
    private static Dictionary<string, LevelConfig> Loaded(int truck)
    {
        if (!loaded.TryGetValue(truck, out var levels))
            loaded[truck] = levels = Read(truck);
        return levels;
    }

    /// <summary>
    /// Two rows with the same level and sub-level make ToDictionary throw, and then none of the
    /// truck's levels load. The order dictionary lives for this one read, so trucks share no
    /// orders.
    /// </summary>
    private static Dictionary<string, LevelConfig> Read(int truck)
    {
        Dictionary<string, Order> orders = [];
        return ContentTable
            .Read(FileOf(truck))
            .Select(row => Parse(truck, row, orders))
            .ToDictionary(level => AssetName(level.GlobleLevel, level.SubLevel));
    }

    /// <summary>
    /// The key is the exact text: "3+5" and "5+3" become two orders. A shared order sits in several
    /// levels, so a change to its array would show in all of them.
    /// </summary>
    private static Order SharedOrder(ContentRow row, string dishes, Dictionary<string, Order>? orders)
    {
        if (orders is null)
            return ParseOrder(row, dishes);
        if (!orders.TryGetValue(dishes, out var order))
            orders[dishes] = order = ParseOrder(row, dishes);
        return order;
    }

    /// <summary>
    /// "3+5" becomes an order of two dishes, recipes 3 and 5; a text without a plus gives one dish.
    /// </summary>
    private static Order ParseOrder(ContentRow row, string dishes) =>
        new([.. dishes.Split('+').Select(dish => new OrderItem(row.Int("Orders", dish)))]);
}
