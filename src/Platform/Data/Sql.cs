/*
 * Opens SQLite connections and runs statements on them: Run and Value build their command through
 * Command and dispose it, while whoever calls Open or Command directly owns the result and must
 * dispose it.
 */
using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

/// <summary>Short forms for SQLite. Statements name their arguments $1, $2 and so on.</summary>
internal static class Sql
{
    /// <summary>
    /// How long a command keeps retrying on a locked database before it fails.
    /// </summary>
    private const int BusySeconds = 2;

    public static SqliteConnection Open(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        // A pooled connection would hold the file open after it is closed.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        return connection;
    }

    public static void Run(this SqliteConnection connection, string sql, params object[] arguments)
    {
        using var command = connection.Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row: null when there is no row, DBNull when the stored
    /// value is NULL.
    /// </summary>
    public static object? Value(this SqliteConnection connection, string sql, params object[] arguments)
    {
        using var command = connection.Command(sql, arguments);
        return command.ExecuteScalar();
    }

    public static SqliteCommand Command(this SqliteConnection connection, string sql, params object[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Names count from 1 and the array from 0, so arguments "a" and 7 become $1 and $2.
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }
}
