using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brisketvale.Dev;

/// <summary>A game that dies at a moment of its play, keeping only what its save had written by then.</summary>
public static class KillVerbs
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Kills the game as soon as its save on the disk holds <paramref name="key"/>, and launches it again on the save as
    /// it stood then: nothing that the game writes afterwards, on its way out or later, is kept.
    /// </summary>
    public static HeadlessGame KillOnceStored(this HeadlessGame game, string key)
    {
        var names = game.Get(() =>
        {
            var save = Services.Settings.Save;
            return new[] { save.StringSalt, save.IntSalt, save.FloatSalt, save.BoolSalt }
                .Select(salt => Cryptor.Hash(salt + key))
                .ToArray();
        });
        game.Run(SPrefs.Save).Frames(1);
        var (saved, backup) = (Path.GetTempFileName(), Path.GetTempFileName());
        try
        {
            var waited = Stopwatch.StartNew();
            while (!Snapshot(Path.Join(game.DataFolder, PreferenceFile.Name), saved, names))
                if (waited.Elapsed > Patience)
                    throw new PlayException($"The save did not store {key} within {Patience.TotalSeconds} s.");
                else
                    Thread.Sleep(20);
            File.Copy(Path.Join(game.DataFolder, PreferenceFile.BackupName), backup, overwrite: true);
            return game.Restart(whileClosed: folder =>
            {
                File.Copy(saved, Path.Join(folder, PreferenceFile.Name), overwrite: true);
                File.Copy(backup, Path.Join(folder, PreferenceFile.BackupName), overwrite: true);
            });
        }
        finally
        {
            File.Delete(saved);
            File.Delete(backup);
        }
    }

    /// <summary>Copies the save as its last whole commit left it, and tells whether that holds one of the names.</summary>
    private static bool Snapshot(string source, string target, string[] names)
    {
        try
        {
            using (var from = Open(source, SqliteOpenMode.ReadOnly))
            using (var to = Open(target, SqliteOpenMode.ReadWriteCreate))
                from.BackupDatabase(to);
            using var copy = Open(target, SqliteOpenMode.ReadOnly);
            using var command = copy.CreateCommand();
            command.CommandText =
                "SELECT count(*) FROM preferences WHERE name IN (SELECT value FROM json_each($names))";
            command.Parameters.AddWithValue("$names", System.Text.Json.JsonSerializer.Serialize(names));
            return (long)command.ExecuteScalar()! > 0;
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
