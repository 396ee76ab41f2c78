/*
 * Turns two content tables into the starter pack offers and the lists that say which pack is shown
 * when. The parameterless readers load the tables and hand their rows to the overloads that parse
 * them, so parsing can also run on rows from elsewhere. Patterns refer to packs by position, so
 * the packs are read first and their count is passed in.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The starter packs and their two show patterns, read from content.</summary>
public static class StarterPackTables
{
    public const string Packs = "shop/starter-packs.csv";
    public const string Patterns = "shop/starter-pack-patterns.csv";

    /// <summary>
    /// Keys are matched exactly against the Frame column, and a name not listed here makes
    /// ReadPacks refuse the row.
    /// </summary>
    private static readonly Dictionary<string, Picture> FrameLooks = new()
    {
        ["Teal"] = Frames.Teal,
        ["Tomato"] = Frames.Tomato,
        ["Mango"] = Frames.Mango,
        ["Sky"] = Frames.Sky,
        ["Berry"] = Frames.Berry,
    };

    public static List<OfferPackData> ReadPacks() => ReadPacks(ContentTable.Read(Packs));

    /// <summary>
    /// The result keeps the row order, which matters because a pattern's numbers are positions in
    /// this list.
    /// </summary>
    public static List<OfferPackData> ReadPacks(IEnumerable<ContentRow> rows) =>
        [
            .. rows.Select(row => new OfferPackData
            {
                id = row.Choice<StarterPackOptions>("Id"),
                offerName = row.Text("Header"),
                backPanelSprite =
                    FrameLooks.GetValueOrDefault(row.Text("Frame"))
                    ?? throw row.Fault(
                        $"Frame \"{row.Text("Frame")}\" is none of {string.Join(", ", FrameLooks.Keys)}"
                    ),
                textOutlineColor = Color.Hex(row.Text("Outline").TrimStart('#')),
                priority = row.Int("Priority"),
                giveRewards = [.. ShopTables.Rewards(row)],
            }),
        ];

    /// <summary>The two patterns, each a list of indices into the packs; a pattern that names no pack is refused.</summary>
    public static (List<int> First, List<int> Second) ReadPatterns(int packCount) =>
        ReadPatterns(ContentTable.Read(Patterns), packCount);

    public static (List<int> First, List<int> Second) ReadPatterns(IEnumerable<ContentRow> rows, int packCount)
    {
        var patterns = new Dictionary<int, List<int>>();
        foreach (var row in rows)
        {
            var packs = row.Numbers("Packs");
            if (packs.Length == 0)
                throw row.Fault("Packs names no pack");
            // The -1 default means no index is too large. With 5 packs, the list 0, 4, 5 yields 5
            // and the row is refused.
            if (packs.FirstOrDefault(index => index >= packCount, -1) is var wrong and >= 0)
                throw row.Fault($"Packs \"{wrong}\" is beyond the {packCount} packs, counted from 0");
            // A later row with the same pattern number replaces the earlier one.
            patterns[row.Int("Pattern")] = [.. packs];
        }
        // Rows numbered other than 1 and 2 are still checked above but not returned.
        return patterns.TryGetValue(1, out var first) && patterns.TryGetValue(2, out var second)
            ? (first, second)
            : throw new ContentException(Patterns, 0, "needs the patterns 1 and 2");
    }
}
