/*
 * Reads and edits worksheets stored as CSV files, one folder per spreadsheet under the root. A
 * read parses the whole file into rows of strings. An append or a block write goes through one
 * shared cycle: find the file, read it all, change the table in memory, write it all back. The
 * work runs inside the service line's Ask, and bad names or cells end in a ServiceException.
 */
using System.Text.RegularExpressions;
using CsvHelper;

namespace Brisketvale.Platform;

/// <summary>Spreadsheets as folders, with a CSV file for each worksheet. Such a file has no merged cells.</summary>
public sealed class LocalSpreadsheets(ServiceLine line, string root) : ISpreadsheets
{
    /// <summary>
    /// Without a header and with empty lines kept, a row's index in the table matches its number in
    /// cell names: row 0 is row 1 of "A1".
    /// </summary>
    private static readonly CsvReaderOptions Format = new() { HasHeader = false, SkipEmptyLines = false };

    public Task<List<List<string>>> ReadAsync(string sheet, string worksheet, bool resolveMergedCells) =>
        line.Ask(() => Read(PathOf(sheet, worksheet)));

    public Task AppendAsync(string sheet, string worksheet, IEnumerable<string> row)
    {
        // Enumerated here, so later changes to the caller's sequence do not reach the table.
        List<string> cells = [.. row];
        return Change(sheet, worksheet, table => table.Add(cells));
    }

    public Task WriteAsync(
        string sheet,
        string worksheet,
        string firstCell,
        string lastCell,
        IEnumerable<IEnumerable<string>> rows
    )
    {
        List<string[]> block = [.. rows.Select(row => row.ToArray())];
        return Change(
            sheet,
            worksheet,
            table =>
            {
                var (top, left) = PlaceOf(firstCell);
                var (bottom, right) = PlaceOf(lastCell);
                foreach (var (down, cells) in block.Index())
                foreach (var (across, cell) in cells.Index())
                {
                    // Both corners are inclusive. Throwing here abandons the change before
                    // anything is written, so the file keeps its old rows.
                    if (top + down > bottom || left + across > right)
                        throw new ServiceException($"The rows do not fit between {firstCell} and {lastCell}.");
                    Put(table, top + down, left + across, cell);
                }
            }
        );
    }

    private Task Change(string sheet, string worksheet, Action<List<List<string>>> change) =>
        line.Ask(() =>
        {
            var path = PathOf(sheet, worksheet);
            var table = Read(path);
            change(table);
            // The new table is completed beside the old file and then moved over it, so a failed
            // write leaves the worksheet as it was.
            Write(path + ".new", table);
            File.Move(path + ".new", path, overwrite: true);
        });

    private string PathOf(string sheet, string worksheet)
    {
        // The names must not lead out of the folder.
        var path = Path.Join(root, sheet, worksheet + ".csv");
        // The file must already exist, so appending and writing never create a worksheet.
        return sheet != ".." && (sheet + worksheet).IndexOfAny(['/', '\\']) < 0 && File.Exists(path)
            ? path
            : throw new ServiceException($"Spreadsheet \"{sheet}\" has no worksheet \"{worksheet}\".");
    }

    /// <summary>
    /// Gives zero-based indexes, reading the letters as base 26 with A as 1: "AB12" gives column 1
    /// * 26 + 2 - 1 = 27 and row 11.
    /// </summary>
    private static (int row, int column) PlaceOf(string cell) =>
        Regex.Match(cell, "^([A-Z]{1,3})([1-9][0-9]{0,5})$") is { Success: true, Groups: [_, var letters, var digits] }
            ? (
                int.Parse(digits.Value) - 1,
                letters.Value.Aggregate(0, (sum, letter) => sum * 26 + letter - 'A' + 1) - 1
            )
            : throw new ServiceException($"\"{cell}\" is not the name of a cell.");

    /// <summary>
    /// Grows the table as needed, padding only the row it touches, so rows may differ in length.
    /// </summary>
    private static void Put(List<List<string>> table, int row, int column, string cell)
    {
        while (table.Count <= row)
            table.Add([]);
        while (table[row].Count <= column)
            table[row].Add("");
        table[row][column] = cell;
    }

    private static List<List<string>> Read(string path)
    {
        using var reader = CsvReader.FromFile(path, Format);
        List<List<string>> table = [];
        while (reader.Read())
            table.Add([.. reader.Current.ToArray()]);
        return table;
    }

    private static void Write(string path, List<List<string>> table)
    {
        // Rows of unequal length are normal here, so the writer must not insist on one field
        // count.
        using var writer = CsvWriter.ToFile(path, new() { ValidateFieldCount = false });
        foreach (var row in table)
        {
            row.ForEach(writer.WriteField);
            writer.EndRecord();
        }
    }
}
