using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brisketvale.Platform;

/// <summary>
/// A SQLite file of the embedded store. One that is damaged, or no database at all, is set aside under a name with
/// the date, with its journal, and a fresh one takes its place: nothing in it is overwritten, and the store works on.
/// </summary>
public sealed class StoreFile(string path, TimeProvider clock, ILog log, Action onSetAside)
{
    // SQLite's codes for a damaged file and for a file that is no database.
    private static readonly int[] DamageCodes = [11, 26];
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    public string Path => path;
    public ILog Log => log;

    /// <summary>Opens the file and runs its setup, setting a damaged file aside first.</summary>
    public SqliteConnection Open(string setup)
    {
        // SQLite would take an empty file for a new store, but a new one is never empty here: it is a cut-off file.
        if (File.Exists(path) && new FileInfo(path).Length == 0)
            SetAside("it is empty");
        try
        {
            return OpenChecked(setup);
        }
        catch (SqliteException failure) when (DamageCodes.Contains(failure.SqliteErrorCode))
        {
            SetAside(failure.Message);
            return OpenChecked(setup);
        }
    }

    private SqliteConnection OpenChecked(string setup)
    {
        if (!File.Exists(path))
            Create(setup);
        var opened = Sql.Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            // A truncated file opens, and fails only when a read reaches the pages it lost.
            if (opened.Value("PRAGMA quick_check") is not "ok")
                throw new SqliteException("SQLite Error 11: 'database disk image is malformed'.", 11);
            opened.Run(setup);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    // Made under another name and then moved, so that no copy of the game ever finds it empty.
    private void Create(string setup)
    {
        var draft = $"{path}.new-{Guid.NewGuid():N}";
        try
        {
            using (var file = Sql.Open(draft))
                file.Run(setup);
            File.Move(draft, path);
        }
        // Another copy of the game made it first.
        catch (IOException) when (File.Exists(path)) { }
        finally
        {
            foreach (var made in Companions.Prepend("").Select(suffix => draft + suffix))
                File.Delete(made);
        }
    }

    private void SetAside(string damage)
    {
        var date = clock.GetUtcNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var aside = Enumerable
            .InfiniteSequence(1, 1)
            .Select(n => n == 1 ? $"{path}.damaged-{date}" : $"{path}.damaged-{date}-{n}")
            .First(name => !File.Exists(name));
        // Another copy of the game on the same file may have set it aside already.
        if (File.Exists(path))
            File.Move(path, aside);
        foreach (var companion in Companions)
            if (File.Exists(path + companion))
                File.Move(path + companion, aside + companion);
        log.Warning($"{path} could not be read ({damage}); it was set aside as {aside}, and a new one was made.");
        onSetAside();
    }
}
