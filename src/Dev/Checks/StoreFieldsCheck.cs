using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>
/// The store's docs tell the fields of its documents as the rules' table holds them, and the table's figures are the
/// content's and the game's: its levels, trucks and signs of the zodiac.
/// </summary>
public sealed class StoreFieldsCheck : ICheck
{
    private const string Docs = "docs/store.md";
    public const string Start =
        "<!-- The fields' lines are the table's, word for word: ./dev check holds them to it. -->";
    public const string End = "<!-- End of the fields' lines. -->";

    public IEnumerable<string> Faults() =>
        DocsFaults(File.ReadAllText(Path.Join(Project.Root, Docs))).Concat(FigureFaults());

    /// <summary>Why the docs' lines of the fields are not the table's, if they are not.</summary>
    public static IEnumerable<string> DocsFaults(string docs)
    {
        var (start, end) = (docs.IndexOf(Start, StringComparison.Ordinal), docs.IndexOf(End, StringComparison.Ordinal));
        if (start < 0 || end < start)
            return [$"{Docs}: it lacks the fields' lines between \"{Start}\" and \"{End}\""];
        var told = docs[(start + Start.Length)..end].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var lines = DocumentFields.Lines().ToArray();
        return told.SequenceEqual(lines)
            ? []
            : [$"{Docs}: the fields' lines differ from the table's, which are:\n{string.Join('\n', lines)}"];
    }

    private static IEnumerable<string> FigureFaults()
    {
        var trucks = File.ReadAllLines(Path.Join(Project.Content, "trucks/trucks.csv"))
            .Skip(1)
            .Where(line => line.Length > 0)
            .Select(line => int.Parse(line.Split(',')[2], CultureInfo.InvariantCulture))
            .ToList();
        if (trucks.Count != WrittenBounds.TruckCount || trucks.Sum() != WrittenBounds.LastLevel)
            yield return $"content/trucks/trucks.csv: {trucks.Count} trucks of {trucks.Sum()} levels, where the store "
                + $"takes {WrittenBounds.TruckCount} of {WrittenBounds.LastLevel}";
        if (Enum.GetValues<Zodiac>().Length != WrittenBounds.ZodiacSigns)
            yield return $"the game has {Enum.GetValues<Zodiac>().Length} signs of the zodiac, where the store takes "
                + $"{WrittenBounds.ZodiacSigns}";
    }
}
