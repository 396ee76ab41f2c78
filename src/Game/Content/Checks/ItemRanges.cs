namespace Brisketvale.Game.Content;

/// <summary>The values that a kitchen item may take, whether its table or the content host gives them.</summary>
public static class ItemRanges
{
    private const int MostCoins = 100_000;
    private const int LongestSeconds = 120;
    private const int MostServings = 12;

    /// <summary>One line for each list that holds a value out of its range. Empty lists leave the defaults.</summary>
    public static IEnumerable<string> Faults(
        IReadOnlyList<int> prices,
        IReadOnlyList<int> upgradeCosts,
        IReadOnlyList<int> cookTimes,
        IReadOnlyList<int> burnTimes,
        IReadOnlyList<int> servings
    )
    {
        (string Column, IReadOnlyList<int> Values, int Least, int Most)[] ranges =
        [
            ("Price", prices, 0, MostCoins),
            ("UpgradeCost", upgradeCosts, 0, MostCoins),
            // Nothing cooks at once, but something may never burn.
            ("CookTime", cookTimes, 1, LongestSeconds),
            ("BurnTime", burnTimes, 0, LongestSeconds),
            ("Servings", servings, 1, MostServings),
        ];
        foreach (var (column, values, least, most) in ranges)
        foreach (var value in values.Where(value => value < least || value > most).Take(1))
            yield return $"{column} {value} is outside {least} to {most}";
    }

    public static IEnumerable<string> Faults(ItemMaster item) =>
        Faults(item.ItemCost, item.UpgradeCost, item.CookTime, item.BurnTime, item.numberOfServing);
}
