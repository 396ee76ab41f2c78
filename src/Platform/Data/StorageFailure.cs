using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

/// <summary>Tells the disk's failures from our own bugs.</summary>
public static class StorageFailure
{
    // SQLite's code for a full disk; the system's on Linux and macOS, and Windows' two.
    private const int SqliteFull = 13;
    private const int NoSpace = 28;
    private static readonly int[] WindowsDiskFull = [unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public static bool Is(Exception failure) =>
        failure is IOException and not FileLoadException && !IsMissingCode(failure)
        || failure is UnauthorizedAccessException or SqliteException;

    /// <summary>Whether the runtime could not find or load a file of the game's own code, which no disk space mends.</summary>
    public static bool IsOwnCode(Exception failure) =>
        failure is FileLoadException or BadImageFormatException || IsMissingCode(failure);

    // The runtime names a missing assembly by its name, where the file system names a missing file by its path.
    private static bool IsMissingCode(Exception failure) =>
        failure is FileNotFoundException { FileName: { } name }
        && (!Path.IsPathRooted(name) || name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase));

    /// <summary>What SQLite throws when the disk has no room for a write.</summary>
    public static SqliteException NoRoom() => new("SQLite Error 13: 'database or disk is full'.", SqliteFull);

    /// <summary>Whether the disk had no room for what was written.</summary>
    public static bool IsNoRoom(Exception failure) =>
        failure switch
        {
            SqliteException { SqliteErrorCode: SqliteFull } => true,
            IOException { HResult: var code } => code == NoSpace || WindowsDiskFull.Contains(code),
            _ => false,
        };
}
