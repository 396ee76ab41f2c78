using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

/// <summary>The SQLite file behind the preferences, and its backup.</summary>
internal sealed partial class PreferenceStore(
    string path,
    string backupPath,
    SaveSettings settings,
    IEnumerable<string> numberKeys
) : IDisposable
{
    private const string JournalSuffix = "-journal";

    private readonly string fingerprint = settings.Fingerprint();
    private readonly string key = settings.EncryptionKey;
    private readonly Dictionary<string, NumberKind> numbers = settings.NumberNames(numberKeys);
    private SqliteConnection? connection;

    /// <summary>Damaged values were taken from the backup, so this run makes no backup of its own.</summary>
    private bool isRepaired;

    private volatile bool isFullSimulated;

    /// <summary>While set, every write fails before it begins, as SQLite fails on a full disk.</summary>
    public bool IsFullSimulated
    {
        get => isFullSimulated;
        set => isFullSimulated = value;
    }

    private SqliteConnection Connection => connection ??= Sql.Open(path, SqliteOpenMode.ReadWrite);

    public void Commit(PreferenceChanges changes)
    {
        ProveRoom();
        using var transaction = Connection.BeginTransaction();
        if (changes.ClearsAll)
            Connection.Run("DELETE FROM preferences");
        foreach (var (name, value) in changes.Values)
            Write(Connection, name, value);
        transaction.Commit();
    }

    public void BackUp()
    {
        ProveRoom();
        if (!isRepaired)
            Replace(backupPath, Connection.BackupDatabase);
    }

    public void Dispose() => connection?.Dispose();

    private void ProveRoom()
    {
        if (isFullSimulated)
            throw StorageFailure.NoRoom();
    }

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
        try
        {
            using (var file = Sql.Open(draft))
            {
                file.Run("PRAGMA journal_mode = MEMORY");
                fill(file);
            }
            File.Delete(target + JournalSuffix);
            File.Move(draft, target, overwrite: true);
        }
        catch
        {
            // On a full disk, half a draft would only take up the room that the next try needs.
            File.Delete(draft);
            throw;
        }
    }
}
