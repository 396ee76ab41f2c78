/*
 * Turns the text of a truck's tuning document into lists that the game can search, or rejects it
 * as a whole. Parse cleans and deserialises the text, groups the order and item rows, and lets
 * TuningCheck judge the result. Target rows stay as they came in truckMainRoot, and
 * AzureTruckHelper interprets them when they are read.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Brisketvale.Game.Content;

/// <summary>The orders that the content host sent for one sub-level.</summary>
public sealed record OrderParseData(int GlobalLevel, int SubLevel, List<Order> ParsedOrders);

/// <summary>One truck's tuning document, parsed.</summary>
public sealed record AzureTruckData(
    int truckNo,
    Azure.TruckMainRoot truckMainRoot,
    List<OrderParseData> parsedOrderData,
    List<UpgradeParsedData> parsedUpgradeData
)
{
    /// <summary>Null when any of it cannot be read: half a tuning could make a level unwinnable.</summary>
    public static AzureTruckData? Parse(int truck, string text)
    {
        try
        {
            // A text that holds just the JSON word null deserialises to null, and is dropped
            // without a warning.
            if (GetTruckMainRoot(FilteredJson(text)) is not { } root)
                return null;
            // A missing table becomes an empty list, so a document may tune orders alone, for
            // example.
            var data = new AzureTruckData(truck, root, OrdersOf(root.Order ?? []), ItemsOf(root.ItemData ?? []));
            // The pattern fails only for an empty list, so the data is returned when there are no
            // faults; past this point faults holds at least one.
            if (TuningCheck.Faults(data).ToList() is not [_, ..] faults)
                return data;
            Log.Warning(
                $"The tuning of truck {truck} was dropped, and its own values stand: {string.Join("; ", faults)}"
            );
            return null;
        }
        catch (Exception failure)
            when (failure is JsonException or FormatException or OverflowException or RegexParseException)
        {
            Log.Warning($"The tuning of truck {truck} was dropped: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Removes newlines and spaces from both ends only, and passes null through.
    /// </summary>
    internal static string? Trimmed(string? cell) => cell?.Trim('\n', ' ');

    // Sheet exporters escape the whole document once more.
    private static string FilteredJson(string text) => Regex.Unescape(text).Replace("\t", "");

    private static Azure.TruckMainRoot? GetTruckMainRoot(string json) =>
        JsonConvert.DeserializeObject<Azure.TruckMainRoot>(json);

    /// <summary>
    /// Rows with the same level and sub-level become one entry, with their orders in document
    /// order. A row with the cells 3, blank and 7 gives an order of dishes 3 and 7.
    /// </summary>
    private static List<OrderParseData> OrdersOf(List<Azure.OrderAzure> rows) =>
        [
            .. from row in rows.Select(Present)
            let dishes = Numbers([row.Order_1, row.Order_2, row.Order_3]).Select(dish => new OrderItem(dish))
            group new Order([.. dishes]) by (row.GlobleLevel, row.SubLevel) into level
            select new OrderParseData(level.Key.GlobleLevel, level.Key.SubLevel, [.. level]),
        ];

    /// <summary>
    /// Each id yields one item. Its type and opening level come from its first row, a blank opening
    /// level counting as 0, while costs, times and servings collect one number from each row, in
    /// document order.
    /// </summary>
    private static List<UpgradeParsedData> ItemsOf(List<Azure.ItemDatum> rows) =>
        [
            .. from row in rows.Select(Present)
            group row by row.Id into item
            select new UpgradeParsedData
            {
                ItemID = item.Key,
                type = Trimmed(item.First().Type) switch
                {
                    "PLATE" => UpgradeType.PLATE,
                    "EQUIPMENT" => UpgradeType.EQUIPMENT,
                    _ => UpgradeType.ITEM,
                },
                MinimumLevelRequiredForUpgrade = Numbers([item.First().OpenLevel]).FirstOrDefault(),
                ItemCost = Numbers(item.Select(row => row.ItemCost)),
                UpgradeCost = Numbers(item.Select(row => row.UpgradeCost)),
                CookTime = Numbers(item.Select(row => row.CookTime)),
                BurnTime = Numbers(item.Select(row => row.BurnTime)),
                numberOfServing = Numbers(item.Select(row => row.NoOfServing)),
            },
        ];

    /// <summary>
    /// Throws the kind of exception that Parse catches, so one null row drops the whole document.
    /// </summary>
    private static T Present<T>(T? row) => row ?? throw new FormatException("A row is null.");

    /// <summary>
    /// Blank cells are skipped rather than read as 0, so 100, blank, 300 gives a list of two
    /// numbers. Text that is no whole number, or one too large for an int, throws, and Parse then
    /// drops the document.
    /// </summary>
    private static List<int> Numbers(IEnumerable<string?> cells) =>
        [.. cells.Where(cell => !string.IsNullOrWhiteSpace(cell)).Select(cell => int.Parse(cell!))];
}
