using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brisketvale.Dev;

/// <summary>A game that dies at a moment of its play, keeping only what its save had written by then.</summary>
public static class KillVerbs
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Kills the game once its save on the disk holds all that the game has saved so far, and launches it again on
    /// the save as it stood then: nothing that the game writes afterwards, on its way out, is kept.
    /// </summary>
    /// <param name="whileClosed">Does something to the data folder as the kill left it.</param>
    public static HeadlessGame Kill(this HeadlessGame game, Action<string>? whileClosed = null)
    {
        game.Run(SPrefs.Save).Frames(1);
        // The game stands still between the steps of a script, so what it holds is what the disk must catch up with:
        // each number as its digits, each text after a 0.
        var held = game.Get(() =>
        {
            var values = Phone.Platform.Preferences;
            return values.Keys.ToDictionary(key => key, key => $"{values.GetLong(key, 0)}{values.GetString(key)}");
        });
        var (saved, backup) = (Path.GetTempFileName(), Path.GetTempFileName());
        try
        {
            var waited = Stopwatch.StartNew();
            while (!Snapshot(Path.Join(game.DataFolder, PreferenceFile.Name), saved, held))
                if (waited.Elapsed > Patience)
                    throw new PlayException($"The save did not reach the disk within {Patience.TotalSeconds} s.");
                else
                    Thread.Sleep(20);
            File.Copy(Path.Join(game.DataFolder, PreferenceFile.BackupName), backup, overwrite: true);
            return game.Restart(whileClosed: folder =>
            {
                File.Copy(saved, Path.Join(folder, PreferenceFile.Name), overwrite: true);
                File.Copy(backup, Path.Join(folder, PreferenceFile.BackupName), overwrite: true);
                whileClosed?.Invoke(folder);
            });
        }
        finally
        {
            File.Delete(saved);
            File.Delete(backup);
        }
    }

    /// <summary>Copies the save as its last whole commit left it, and tells whether that holds what the game held.</summary>
    private static bool Snapshot(string source, string target, Dictionary<string, string> held)
    {
        try
        {
            using (var from = Open(source, SqliteOpenMode.ReadOnly))
            using (var to = Open(target, SqliteOpenMode.ReadWriteCreate))
                from.BackupDatabase(to);
            using var copy = Open(target, SqliteOpenMode.ReadOnly);
            using var command = copy.CreateCommand();
            command.CommandText = "SELECT name, value FROM preferences";
            using var rows = command.ExecuteReader();
            var stored = new Dictionary<string, string>();
            while (rows.Read())
                stored[rows.GetString(0)] = rows.GetValue(1) switch
                {
                    long number => $"{number}",
                    var text => $"0{text}",
                };
            return stored.Count == held.Count && held.All(entry => stored.GetValueOrDefault(entry.Key) == entry.Value);
        }
        catch (SqliteException)
        {
            // The game was writing just then.
            return false;
        }
    }

    private static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = mode,
                Pooling = false,
            }.ConnectionString
        );
        connection.Open();
        return connection;
    }
}
