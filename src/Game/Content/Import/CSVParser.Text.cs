using System.Text;

namespace Brisketvale.Game.Content;

public static partial class CSVParser
{
    /// <summary>
    /// Splits an exported sheet into rows of cells. Its dialect is not quite CSV: quoted cells know the escapes
    /// \" and \n, empty lines are skipped, and an empty cell at the end of a line is dropped.
    /// </summary>
    public static List<string[]> ParseCSV(string text, char separator = ',')
    {
        List<string[]> rows = [];
        List<string> row = [];
        var cell = new StringBuilder();
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] is '\r' or '\n')
                EndRow();
            else if (text[at] == separator)
                EndCell();
            else if (text[at] != '"')
                cell.Append(text[at]);
            else if ((at = ReadQuoted(text, at + 1, cell)) < text.Length)
            {
                EndCell();
                if (text.AsSpan(at + 1).StartsWith(separator))
                    at++;
            }
        }
        EndRow();
        return rows;

        void EndCell()
        {
            row.Add(cell.ToString());
            cell.Clear();
        }

        void EndRow()
        {
            if (cell.Length > 0)
                EndCell();
            if (row.Count > 0)
                rows.Add([.. row]);
            row.Clear();
        }
    }

    /// <summary>Answers where the closing quote stands, or the text's length without one.</summary>
    private static int ReadQuoted(string text, int at, StringBuilder cell)
    {
        while (at < text.Length)
        {
            var (meant, length) = text.AsSpan(at) switch
            {
                ['\\' or '"', '"', ..] => ('"', 2),
                ['\\', 'n', ..] => ('\n', 2),
                ['"', ..] => ('"', 0),
                _ => (text[at], 1),
            };
            if (length == 0)
                break;
            cell.Append(meant);
            at += length;
        }
        return at;
    }
}
