using System.IO.Hashing;
using System.Text;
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

    /// <summary>
    /// Damaged values were taken from the backup, or the save was found damaged as it ran, so this run makes no
    /// backup of its own.
    /// </summary>
    private bool isBackupHeld;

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

    /// <summary>Where this run's values came from, when not from a sound save.</summary>
    public SaveRestoration Restoration { get; private set; }

    /// <summary>Copies the save over its backup, unless the copy reads as damaged, as a backup must never be.</summary>
    public void BackUp(ILog log)
    {
        ProveRoom();
        if (isBackupHeld)
            return;
        if (!Replace(backupPath, Connection.BackupDatabase, draft => Read(draft) is { IsDamaged: false }))
        {
            isBackupHeld = true;
            log.Warning("The save reads as damaged, so its backup is kept as it was.");
        }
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
            file.Run(
                "REPLACE INTO preferences VALUES ($1, $2, $3)",
                name,
                value,
                SumOf(name, value) ?? throw new ArgumentOutOfRangeException(nameof(value))
            );
    }

    /// <summary>
    /// What a value's row stores beside it, so that a changed byte shows, in a value in the clear too; null for a
    /// value of no type that the save holds.
    /// </summary>
    private static long? SumOf(string name, object value) =>
        value switch
        {
            string text => Sum($"{name}\0t{text}"),
            int number => Sum($"{name}\0i{number}"),
            long number => Sum($"{name}\0i{number}"),
            _ => null,
        };

    private static long Sum(string row) => unchecked((long)XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(row)));

    private void Create(Dictionary<string, object> values) =>
        Replace(
            path,
            file =>
            {
                using var transaction = file.BeginTransaction();
                file.Run(
                    "CREATE TABLE preferences (name TEXT PRIMARY KEY, value NOT NULL, sum INTEGER NOT NULL) WITHOUT ROWID"
                );
                file.Run("CREATE TABLE cipher (fingerprint TEXT NOT NULL)");
                file.Run("INSERT INTO cipher VALUES ($1)", fingerprint);
                foreach (var (name, value) in values)
                    Write(file, name, value);
                transaction.Commit();
            }
        );

    // Built under another name and then moved, so that a kill never leaves half a file in its place.
    private static bool Replace(string target, Action<SqliteConnection> fill, Func<string, bool>? isSound = null)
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
            if (isSound?.Invoke(draft) is false)
            {
                File.Delete(draft);
                return false;
            }
            File.Delete(target + JournalSuffix);
            File.Move(draft, target, overwrite: true);
            return true;
        }
        catch
        {
            // On a full disk, half a draft would only take up the room that the next try needs.
            File.Delete(draft);
            throw;
        }
    }
}

/// <summary>Where a run's saved values came from, when not from a sound save.</summary>
public enum SaveRestoration
{
    None,

    /// <summary>The save was missing or damaged, in whole or in some values, and its backup gave what it could.</summary>
    FromBackup,

    /// <summary>The save and its backup were both damaged, and the game starts anew.</summary>
    Lost,
}
