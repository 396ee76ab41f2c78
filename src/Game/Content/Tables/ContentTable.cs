using CsvHelper;

namespace Brisketvale.Game.Content;

/// <summary>Reads the game's CSV tables: a header row, then data. Cells may be padded, and "#" starts a comment line.</summary>
public static class ContentTable
{
    private static readonly CsvReaderOptions Format = new()
    {
        CommentPrefix = '#',
        TrimWhitespace = true,
        TrackLineNumbers = true,
    };

    /// <summary>The data rows of a content file; none when there is no such file.</summary>
    public static IEnumerable<ContentRow> Read(string file) => Parse(file, Assets.ReadText(file) ?? "");

    public static IEnumerable<ContentRow> Parse(string file, string text)
    {
        // Spreadsheets like to export with a byte order mark.
        using var reader = CsvReader.FromText(text.TrimStart('\uFEFF'), Format);
        string[] header = [.. reader.Headers];
        while (reader.Read())
            yield return new(file, (int)reader.LineNumber, header, reader.Current.ToArray());
    }
}
