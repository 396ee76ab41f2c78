using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

/// <summary>The SQLite file behind the preferences, and its backup.</summary>
internal sealed partial class PreferenceStore(string path, string backupPath, string fingerprint) : IDisposable
{
    private const string JournalSuffix = "-journal";

    private SqliteConnection? connection;

    private SqliteConnection Connection => connection ??= Sql.Open(path, SqliteOpenMode.ReadWrite);

    public void Commit(PreferenceChanges changes)
    {
        using var transaction = Connection.BeginTransaction();
        if (changes.ClearsAll)
            Connection.Run("DELETE FROM preferences");
        foreach (var (name, value) in changes.Values)
            Write(Connection, name, value);
        transaction.Commit();
    }

    public void BackUp() => Replace(backupPath, Connection.BackupDatabase);

    public void Dispose() => connection?.Dispose();

    private static void Write(SqliteConnection file, string name, object? value)
    {
        if (value is null)
            file.Run("DELETE FROM preferences WHERE name = $1", name);
        else
            file.Run("REPLACE INTO preferences VALUES ($1, $2)", name, value);
    }

    private void Create(Dictionary<string, object> values) =>
        Replace(
            path,
            file =>
            {
                using var transaction = file.BeginTransaction();
                file.Run("CREATE TABLE preferences (name TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID");
                file.Run("CREATE TABLE cipher (fingerprint TEXT NOT NULL)");
                file.Run("INSERT INTO cipher VALUES ($1)", fingerprint);
                foreach (var (name, value) in values)
                    Write(file, name, value);
                transaction.Commit();
            }
        );

    // Built under another name and then moved, so that a kill never leaves half a file in its place.
    private static void Replace(string target, Action<SqliteConnection> fill)
    {
        var draft = target + ".new";
        File.Delete(draft);
        using (var file = Sql.Open(draft))
        {
            file.Run("PRAGMA journal_mode = MEMORY");
            fill(file);
        }
        File.Delete(target + JournalSuffix);
        File.Move(draft, target, overwrite: true);
    }
}
