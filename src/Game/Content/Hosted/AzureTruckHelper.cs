/*
 * Answers what the hosted tuning says about a truck, a sub-level or an item, as a pair of a found
 * flag and a value, so that callers can keep their own value when nothing was sent. Lookups go
 * through DataOf to the document held by AzureTrukDownloader, and those for a sub-level then
 * through RowOf to its row. Given, NonZero and Bound decide which cells count as sent. Reading
 * does not start a download; that takes Raise_OnEventDataUpdate.
 */
using static Brisketvale.Game.Content.HostedBinders;

namespace Brisketvale.Game.Content;

/// <summary>Looks up the values that the content host sent for a truck.</summary>
public static class AzureTruckHelper
{
    /// <summary>
    /// Means not given when it stands in a cell, and is also the value returned beside a false
    /// flag.
    /// </summary>
    private const int None = -1;

    /// <summary>
    /// Set by AzureTrukDownloader in OnStart; a request raised before that is lost.
    /// </summary>
    public static Action<int>? onLoadTruckTarget { get; set; }

    /// <summary>Asks for a truck's document.</summary>
    public static void Raise_OnEventDataUpdate(int truck) => onLoadTruckTarget?.Invoke(truck);

    public static bool IsTruckLoaded(int truck) => DataOf(truck) is not null;

    /// <summary>Items look up their own tuning at each read, so the list needs no change.</summary>
    public static List<ItemMaster> GetUpgrades(int truck, List<ItemMaster> items) => items;

    /// <summary>
    /// The id must match exactly. Without a document or a match the result is false and null.
    /// </summary>
    public static (bool found, UpgradeParsedData? value) GetUpgrade(int truck, string itemId) =>
        DataOf(truck)?.parsedUpgradeData.Find(item => item.ItemID == itemId) is { } found ? (true, found) : default;

    /// <summary>
    /// When nothing matches the list is empty, not null, so it can be walked without a check.
    /// </summary>
    public static (bool found, IReadOnlyList<Order> value) GetOrders(int truck, int level, int subLevel) =>
        DataOf(truck)?.parsedOrderData.Find(orders => orders.GlobalLevel == level && orders.SubLevel == subLevel)
            is { } found
            ? (true, found.ParsedOrders)
            : (false, []);

    /// <summary>
    /// Zero is accepted as a real target here, unlike in the lookups that use NonZero.
    /// </summary>
    public static (bool found, int value) GetLevelTargetValue(int truck, int level, int subLevel) =>
        Given(RowOf(truck, level, subLevel)?.targetValue);

    public static (bool found, int value) GetMainConstraintValue(int truck, int level, int subLevel) =>
        Given(RowOf(truck, level, subLevel)?.constraintValue);

    /// <summary>
    /// A burn time of 0 counts as not sent, so the caller's own value applies.
    /// </summary>
    public static (bool found, int value) GetBurnTime(int truck, int level, int subLevel) =>
        NonZero(RowOf(truck, level, subLevel)?.BurnTime);

    public static (bool found, int value) GetCustomerWaitTime(int truck, int level, int subLevel) =>
        NonZero(RowOf(truck, level, subLevel)?.customerWaitTime);

    public static (bool found, int value) GetGems(int truck, int level, int subLevel) =>
        NonZero(RowOf(truck, level, subLevel)?.Gems);

    public static (bool found, float value) GetfirstCustomerSpawnTime(int truck, int level, int subLevel) =>
        NonZero(RowOf(truck, level, subLevel)?.firstCustomerSpawnTime);

    public static (bool found, float value) GetNextCustomerTime(int truck, int level, int subLevel) =>
        NonZero(RowOf(truck, level, subLevel)?.nextCustomerTime);

    /// <summary>
    /// The cell holds text, which the binders turn into a value of the enum; a text that fits none
    /// of them is not found.
    /// </summary>
    public static (bool found, LevelTarget value) GetLevelTarget(int truck, int level, int subLevel) =>
        Bound(levelTargetBinders, RowOf(truck, level, subLevel)?.levelTarget);

    public static (bool found, MainConstraint value) GetMainConstraint(int truck, int level, int subLevel) =>
        Bound(mainConstraintBinders, RowOf(truck, level, subLevel)?.mainConstraint);

    public static (bool found, SpecialConstraint value) GetSpecialConstraint(int truck, int level, int subLevel) =>
        Bound(specialConstraintBinders, RowOf(truck, level, subLevel)?.SpecialConstraint);

    public static (bool found, bool value) GetAutoUpgradeOpen(int truck, int level, int subLevel) =>
        Bound(keyBinders, RowOf(truck, level, subLevel)?.AutoUpgradeOpen);

    public static (bool found, RecommandedBooster value) GetBoosterRecommonded(int truck, int level, int subLevel) =>
        Bound(recommandedBoosterBinders, RowOf(truck, level, subLevel)?.BoosterRecommandation);

    /// <summary>
    /// Null both when there is no downloader and when the truck's document has not arrived or was
    /// dropped.
    /// </summary>
    private static AzureTruckData? DataOf(int truck) => AzureTrukDownloader.instance?.DataOf(truck);

    /// <summary>
    /// The first matching row wins. A null row is passed over, because its level compares as null
    /// and equals no number.
    /// </summary>
    private static Azure.Target? RowOf(int truck, int level, int subLevel) =>
        DataOf(truck)?.truckMainRoot.Target?.Find(row => row?.GlobleLevel == level && row.SubLevel == subLevel);

    /// <summary>
    /// Null and -1 give false and -1, 0 gives true and 0, and 25 gives true and 25.
    /// </summary>
    private static (bool, int) Given(int? value) => value is null or None ? (false, None) : (true, value.Value);

    /// <summary>
    /// For numbers where 0 makes no sense as a setting: 0, -1 and null give false and -1, while 2.5
    /// gives true and 2.5. The constraint supplies the constants for int and float alike.
    /// </summary>
    private static (bool, T) NonZero<T>(T? value)
        where T : struct, ISignedNumber<T> =>
        value is { } number && number != T.Zero && number != T.NegativeOne ? (true, number) : (false, T.NegativeOne);

    /// <summary>
    /// Trims first, since a cell that ends in a newline or a space would otherwise miss its binder.
    /// </summary>
    private static (bool, T) Bound<T>(IEnumerable<TextBinder<T>> binders, string? text)
        where T : struct => Match(binders, AzureTruckData.Trimmed(text));
}
