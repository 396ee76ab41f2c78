namespace Brisketvale.Game.Core;

/// <summary>
/// Reads the records that other players write, a friends list, a friendship, a global message or a member's team
/// quest, as the store's rules judged them.
/// </summary>
public static class SharedRecords
{
    /// <summary>
    /// The record that the text holds, or null. One that is no plain JSON, which only a store older than its rules
    /// took, is skipped, and the log says so.
    /// </summary>
    public static T? Read<T>(string? text, string what)
        where T : class
    {
        var record = RecordJson.Read<T>(text, out var fault);
        if (fault is not null)
            Log.Warning($"{what} was skipped: its JSON text {fault}.");
        return record;
    }
}
