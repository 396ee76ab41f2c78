using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

internal sealed partial class PreferenceStore
{
    // SQLite's codes for a missing table, a damaged file and a file that is no database.
    private static readonly int[] DamageCodes = [1, 11, 26];

    /// <summary>Reads the save, else its backup, else starts a new one. Nothing unreadable is ever overwritten.</summary>
    public Dictionary<string, object> Load(ILog log)
    {
        if (Read(path) is { } saved)
        {
            ProveWritable();
            return saved;
        }
        var backup = Read(backupPath);
        SetAside(path, log);
        if (backup is null)
            SetAside(backupPath, log);
        else
            log.Warning("The save was restored from its backup.");
        var values = backup ?? [];
        Create(values);
        return values;
    }

    // SQLite would open a read-only save without complaint, and the player would lose a whole sitting.
    private void ProveWritable()
    {
        File.OpenHandle(path, access: FileAccess.ReadWrite, share: FileShare.ReadWrite).Dispose();
        File.OpenHandle(path + ".new", FileMode.Create, FileAccess.Write, options: FileOptions.DeleteOnClose).Dispose();
    }

    private Dictionary<string, object>? Read(string source)
    {
        if (!File.Exists(source))
            return null;
        try
        {
            using var file = Sql.Open(source, SqliteOpenMode.ReadWrite);
            if (
                file.Value("PRAGMA quick_check") is not "ok"
                || file.Value("SELECT fingerprint FROM cipher") is not string writtenUnder
            )
                return null;
            if (writtenUnder != fingerprint)
                throw new StartupException(
                    $"The save {source} was written with another encryption key or other salts than the settings give. "
                        + $"Put the earlier values back in {SettingsFile.Name}, or choose another folder with --data."
                );
            return ReadValues(file);
        }
        catch (SqliteException failure) when (DamageCodes.Contains(failure.SqliteErrorCode))
        {
            return null;
        }
    }

    private static Dictionary<string, object> ReadValues(SqliteConnection file)
    {
        var values = new Dictionary<string, object>();
        using var command = file.Command("SELECT name, value FROM preferences");
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1) is long number ? (int)number : rows.GetString(1);
        return values;
    }

    private static void SetAside(string damaged, ILog log)
    {
        if (!File.Exists(damaged))
            return;
        var aside = Enumerable
            .InfiniteSequence(1, 1)
            .Select(n => $"{damaged}.unreadable-{n}")
            .First(name => !File.Exists(name));
        File.Move(damaged, aside);
        log.Warning($"{damaged} could not be read and was set aside as {aside}.");
    }
}
