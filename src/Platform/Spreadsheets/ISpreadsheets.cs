namespace Brisketvale.Platform;

/// <summary>The designers' spreadsheets. Requests fail with a <see cref="ServiceException"/>.</summary>
public interface ISpreadsheets
{
    /// <summary>A worksheet's rows of cells.</summary>
    Task<List<List<string>>> ReadAsync(string sheet, string worksheet, bool resolveMergedCells);

    Task AppendAsync(string sheet, string worksheet, IEnumerable<string> row);

    /// <summary>Writes rows into the range between two cells such as "A1" and "Z100", from its top left corner.</summary>
    Task WriteAsync(
        string sheet,
        string worksheet,
        string firstCell,
        string lastCell,
        IEnumerable<IEnumerable<string>> rows
    );
}
