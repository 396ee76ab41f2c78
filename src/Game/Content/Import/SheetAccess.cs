/*
 * Passes reads and writes of worksheets on to the spreadsheet service, with SheetDataSo naming the
 * spreadsheet and the worksheet. The callback runs only after the service call has completed; if
 * that call fails, the callback is skipped and the error surfaces in the returned task, so callers
 * should await it.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Names a worksheet of one of the designers' spreadsheets.</summary>
public sealed record SheetDataSo(
    string associatedSheet,
    string associatedWorksheet,
    string StartLimit = "A1",
    string EndLimit = "Z10000"
);

/// <summary>The place of a cell in a worksheet.</summary>
public sealed record GoogleSheetIndexing(string rowId, string columnId);

/// <summary>Reads worksheets.</summary>
public static class GoogleSheetGetData
{
    /// <summary>
    /// The task completes only after onRead has returned, and an exception from onRead fails the
    /// task too.
    /// </summary>
    public static async Task UpdateStats(
        SheetDataSo sheet,
        Action<List<List<string>>> onRead,
        bool mergedCells = false
    ) => onRead(await Services.Spreadsheets.ReadAsync(sheet.associatedSheet, sheet.associatedWorksheet, mergedCells));
}

/// <summary>Writes rows back to worksheets.</summary>
public static class GoogleSheetSetData
{
    public static async Task AppendToSheet(SheetDataSo sheet, List<string> row, Action? onWritten = null)
    {
        await Services.Spreadsheets.AppendAsync(sheet.associatedSheet, sheet.associatedWorksheet, row);
        onWritten?.Invoke();
    }

    /// <summary>
    /// Wraps the row in a list and leaves the work to the overload for several rows.
    /// </summary>
    public static Task WriteToSheet(
        SheetDataSo sheet,
        List<string> row,
        string starting,
        string endLimt,
        Action? onWritten = null
    ) => WriteToSheet(sheet, [row], starting, endLimt, onWritten);

    public static async Task WriteToSheet(
        SheetDataSo sheet,
        List<List<string>> rows,
        string starting,
        string endLimt,
        Action? onWritten = null
    )
    {
        await Services.Spreadsheets.WriteAsync(
            sheet.associatedSheet,
            sheet.associatedWorksheet,
            starting,
            endLimt,
            rows
        );
        onWritten?.Invoke();
    }
}
