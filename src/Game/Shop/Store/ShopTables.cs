using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>The store's tables: its pack cards, and the reward lists of the free rewards.</summary>
public static class ShopTables
{
    public const string Packs = "shop/packs.csv";
    public const string RewardLists = "shop/rewards.csv";
    public const string HundredDays = "shop/hundred-days.csv";

    /// <summary>A pack card: its goods in order, and how many of them after the first it shows in slots.</summary>
    public sealed record PackCard(string Card, int Slots, int Candies, PackageItem[] Goods);

    public static IEnumerable<PackCard> ReadPacks(string variant) =>
        ContentTable
            .Read(Packs)
            .Where(row => row.Text("Variant") == variant)
            .Select(row => new PackCard(
                row.Text("Card"),
                row.Int("Slots"),
                row.Int("Candies"),
                [.. Pairs(row, "Goods", (kind, amount) => new PackageItem(Kind<ItemType>(row, kind), amount))]
            ));

    /// <summary>A list of goods by its name; empty when the table has none of that name.</summary>
    public static List<RewardDataType> ReadRewards(string list) =>
        [.. ContentTable.Read(RewardLists).Where(row => row.Text("List") == list).SelectMany(Rewards)];

    /// <summary>The goods of each day of the hundred-day calendar, in order.</summary>
    public static List<List<RewardDataType>> ReadHundredDays() =>
        [.. ContentTable.Read(HundredDays).Select(row => Rewards(row).ToList())];

    /// <summary>The goods of a row's "Goods" cell.</summary>
    public static IEnumerable<RewardDataType> Rewards(ContentRow row) => Goods(row, "Goods");

    /// <summary>A column of goods in another table: reward types and amounts in turn, at least one of them.</summary>
    public static IEnumerable<RewardDataType> Goods(ContentRow row, string column) =>
        Pairs(row, column, (kind, amount) => new RewardDataType(Kind<RewardType>(row, kind), amount));

    private static T Kind<T>(ContentRow row, string kind)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), kind)
            ? (T)Enum.Parse(typeof(T), kind) // as in ContentRow.Choice
            : throw row.Fault($"Goods \"{kind}\" is none of {string.Join(", ", Enums.Names<T>())}");

    // "Coin 100 Diamond 5": kinds and amounts in turn, at least one of them.
    private static IEnumerable<T> Pairs<T>(ContentRow row, string column, Func<string, int, T> make)
    {
        var words = row.Words(column);
        if (words.Length == 0 || words.Length % 2 != 0)
            throw row.Fault($"{column} must be kinds and amounts in turn, at least one of them");
        for (var i = 0; i < words.Length; i += 2)
            yield return make(words[i], row.Int(column, words[i + 1]));
    }
}
