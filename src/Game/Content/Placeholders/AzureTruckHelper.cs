/*
 * Answers each lookup as if the content host had sent nothing. ItemMaster and LevelConfig ask
 * IsTruckLoaded first and then look for a found flag of true, so with these answers they keep
 * their packaged values. ItemTable passes its items through GetUpgrades and gets them back
 * unchanged.
 */
namespace Brisketvale.Game;

/// <summary>Looks up the values that the content host sent for a truck.</summary>
[Placeholder]
public static class AzureTruckHelper
{
    /// <summary>
    /// TruckLevelConfigs calls it after its three lists are refilled.
    /// </summary>
    public static void Raise_OnEventDataUpdate(int truck) { }

    public static bool IsTruckLoaded(int truck) => false;

    public static List<ItemMaster> GetUpgrades(int truck, List<ItemMaster> items) => items;

    /// <summary>
    /// The default tuple is (false, null), which fails the caller's match on true.
    /// </summary>
    public static (bool found, UpgradeParsedData? value) GetUpgrade(int truck, string itemId) => default;

    public static (bool found, int value) GetLevelTargetValue(int truck, int level, int subLevel) => default;

    public static (bool found, int value) GetMainConstraintValue(int truck, int level, int subLevel) => default;

    public static (bool found, int value) GetBurnTime(int truck, int level, int subLevel) => default;

    /// <summary>
    /// Whole seconds, unlike the other times. LevelConfig wraps it in TunedWaitTime to get the
    /// float tuple its lookup expects.
    /// </summary>
    public static (bool found, int value) GetCustomerWaitTime(int truck, int level, int subLevel) => default;

    public static (bool found, int value) GetGems(int truck, int level, int subLevel) => default;

    public static (bool found, float value) GetfirstCustomerSpawnTime(int truck, int level, int subLevel) => default;

    public static (bool found, float value) GetNextCustomerTime(int truck, int level, int subLevel) => default;

    public static (bool found, LevelTarget value) GetLevelTarget(int truck, int level, int subLevel) => default;

    public static (bool found, MainConstraint value) GetMainConstraint(int truck, int level, int subLevel) => default;

    public static (bool found, SpecialConstraint value) GetSpecialConstraint(int truck, int level, int subLevel) =>
        default;

    public static (bool found, bool value) GetAutoUpgradeOpen(int truck, int level, int subLevel) => default;

    public static (bool found, RecommandedBooster value) GetBoosterRecommonded(int truck, int level, int subLevel) =>
        default;

    /// <summary>
    /// The value is null when found is false, so test found before using it.
    /// </summary>
    public static (bool found, IReadOnlyList<Order> value) GetOrders(int truck, int level, int subLevel) => default;
}
