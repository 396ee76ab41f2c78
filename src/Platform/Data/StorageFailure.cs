using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

/// <summary>Tells the disk's failures from our own bugs.</summary>
internal static class StorageFailure
{
    public static bool Is(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or SqliteException;
}
