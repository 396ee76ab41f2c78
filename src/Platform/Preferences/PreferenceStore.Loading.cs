using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

internal sealed partial class PreferenceStore
{
    // SQLite's codes for a missing table, a damaged file and a file that is no database.
    private static readonly int[] DamageCodes = [1, 11, 26];

    /// <summary>
    /// Reads the save, else its backup, else starts a new one. Nothing unreadable is ever overwritten, and a damaged
    /// value is taken from the backup.
    /// </summary>
    public Dictionary<string, object> Load(ILog log)
    {
        if (new[] { path, backupPath }.FirstOrDefault(Directory.Exists) is { } file)
            throw new StartupException(
                $"Brisketvale cannot keep its save in {file}, as that is a folder. Move the folder away, or choose another data folder with --data."
            );
        if (Read(path) is { } saved)
        {
            ProveWritable();
            if (saved.IsDamaged)
                Repair(saved, log);
            // A save of before the sums gains them.
            else if (!saved.IsSummed)
                Create(saved.Values);
            return saved.Values;
        }
        var backup = Read(backupPath);
        var wasSaved = File.Exists(path) || File.Exists(backupPath);
        SetAside(path, log);
        if (backup is null)
        {
            SetAside(backupPath, log);
            if (wasSaved)
            {
                Restoration = SaveRestoration.Lost;
                log.Warning("The save and its backup were both damaged; the game starts anew.");
            }
        }
        else
        {
            Restoration = SaveRestoration.FromBackup;
            log.Warning("The save was restored from its backup.");
        }
        backup?.LeaveOutDamage(log);
        var values = backup?.Values ?? [];
        Create(values);
        return values;
    }

    // SQLite would open a read-only save without complaint, and the player would lose a whole sitting.
    private void ProveWritable()
    {
        File.OpenHandle(path, access: FileAccess.ReadWrite, share: FileShare.ReadWrite).Dispose();
        File.OpenHandle(path + ".new", FileMode.Create, FileAccess.Write, options: FileOptions.DeleteOnClose).Dispose();
    }

    // The damaged save is kept aside and the backup stays as it is: the repaired save earns a backup at the next start.
    private void Repair(SavedValues saved, ILog log)
    {
        var backup = Read(backupPath);
        saved.TakeFrom(backup, log);
        var aside = AsideName(path);
        File.Copy(path, aside);
        Create(saved.Values);
        isBackupHeld = true;
        Restoration = SaveRestoration.FromBackup;
        log.Warning($"The damaged save was kept as {aside}, and the backup is left as it was.");
    }

    private SavedValues? Read(string source)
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

    private SavedValues ReadValues(SqliteConnection file)
    {
        var saved = new SavedValues
        {
            IsSummed = file.Value("SELECT count(*) FROM pragma_table_info('preferences') WHERE name = 'sum'") is 1L,
        };
        using var command = file.Command(
            saved.IsSummed ? "SELECT name, value, sum FROM preferences" : "SELECT name, value, NULL FROM preferences"
        );
        using var rows = command.ExecuteReader();
        using var cipher = new SaveCipher(key);
        while (rows.Read())
        {
            if (rows.GetValue(0) is not string name)
                saved.Nameless++;
            else if (saved.IsSummed && !Equals(rows.GetValue(2), SumOf(name, rows.GetValue(1))))
                saved.Damaged.Add(name);
            else if (SoundValue(name, rows.GetValue(1), cipher, numbers) is { } value)
                saved.Values[name] = value;
            else
                saved.Damaged.Add(name);
        }
        return saved;
    }

    /// <summary>
    /// The value as the game reads it, or null when it is damaged. The game never hides an empty text, and a hidden
    /// number must decipher to one.
    /// </summary>
    private static object? SoundValue(
        string name,
        object stored,
        SaveCipher cipher,
        Dictionary<string, NumberKind> numbers
    ) =>
        (stored, SaveCipher.IsHashed(name)) switch
        {
            (string text, false) => text,
            (string text, true)
                when cipher.TryDecrypt(text, out var plain)
                    && plain.Length > 0
                    && (!numbers.TryGetValue(name, out var kind) || kind.Reads(plain)) => text,
            (long number, false) => number is >= int.MinValue and <= int.MaxValue ? (object)(int)number : number,
            _ => null,
        };

    private static void SetAside(string damaged, ILog log)
    {
        if (!File.Exists(damaged))
            return;
        var aside = AsideName(damaged);
        File.Move(damaged, aside);
        log.Warning($"{damaged} could not be read and was set aside as {aside}.");
    }

    private static string AsideName(string damaged) =>
        Enumerable.InfiniteSequence(1, 1).Select(n => $"{damaged}.unreadable-{n}").First(name => !File.Exists(name));
}
