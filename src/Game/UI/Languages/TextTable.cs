using Brisketvale.Game.Content;
using CsvHelper;

namespace Brisketvale.Game.UI;

/// <summary>One row of a text table: a key and its wording by language code.</summary>
public sealed record TextRow(string File, int Line, string Key, IReadOnlyDictionary<string, string> Wordings)
{
    /// <summary>The wording in a language, else the English one, which is the key itself unless it corrects it.</summary>
    public string In(string code) => Own(code) ?? Own(LocalizationManager.DefaultLanguageCode) ?? Key;

    public string? Own(string code) => Wordings.GetValueOrDefault(code) is { Length: > 0 } wording ? wording : null;
}

/// <summary>Reads content/texts: one table per feature folder, with a key column and a column per language.</summary>
public static class TextTable
{
    private static readonly CsvReaderOptions Format = new() { TrackLineNumbers = true };

    public static IEnumerable<string> Files => Assets.List("texts").Where(file => file.EndsWith(".csv"));

    /// <summary>Every row of every table.</summary>
    public static IReadOnlyList<TextRow> Rows => field ??= [.. Files.SelectMany(Read)];

    public static IEnumerable<TextRow> Read(string file)
    {
        using var reader = CsvReader.FromText(Assets.ReadText(file)!, Format);
        string[] codes = [.. reader.Headers.Skip(1)];
        while (reader.Read())
        {
            var cells = Array.ConvertAll(reader.Current.ToArray(), cell => cell.Replace("\\n", "\n"));
            var line = (int)reader.LineNumber;
            if (cells.Length > codes.Length + 1)
                throw new ContentException(file, line, "has too many cells; quote a text that holds a comma");
            yield return new(file, line, cells[0], codes.Zip(cells[1..]).ToDictionary());
        }
    }

    public static IEnumerable<KeyValuePair<string, string>> In(string code) =>
        Rows.Select(row => KeyValuePair.Create(row.Key, row.In(code)));
}
