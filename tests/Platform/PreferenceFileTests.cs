/*
 * Exercises the save file through whole runs of the platform: values are set, the platform is
 * closed, and the next opening of the same folder must find them. Some tests damage the files
 * between two runs, or simulate a full disk during one, and then look at what is left on the disk.
 * Writes reach the file apart from the calling thread, so a test that needs one finished while the
 * platform is open has to wait for it.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brisketvale.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Polls every 10 ms and fails after 10 seconds, so a writer that is stuck ends the test
    /// instead of hanging it.
    /// </summary>
    private static void Eventually(Func<bool> condition)
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(10), "The writer never got so far.");
            Thread.Sleep(10);
        }
    }

    /// <summary>What the save file holds, read beside the game.</summary>
    private (string, long)[] Stored()
    {
        // Read-only, so that looking can neither create nor change the save; without pooling, so
        // that disposing the connection really closes the file.
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = folder[PreferenceFile.Name],
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var file = new SqliteConnection(source.ConnectionString);
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = "SELECT name, value FROM preferences ORDER BY name";
        using var rows = command.ExecuteReader();
        List<(string, long)> stored = [];
        while (rows.Read())
            stored.Add((rows.GetString(0), rows.GetInt64(1)));
        return [.. stored];
    }

    [Fact]
    public void A_restart_keeps_the_device_and_replays_sets_and_deletions_in_order()
    {
        var id = "";
        // Stored by an earlier run, so the later DeleteAll has to clear what came from the file as
        // well as "wiped too" from its own run.
        folder.Run(platform => platform.Preferences.SetInt("wiped", 1));
        folder.Run(platform =>
        {
            id = platform.Device.Id;
            platform.Preferences.SetInt("wiped too", 1);
            platform.EndFrame();
            platform.Preferences.DeleteAll();
            // Text that looks like a number: it must come back as "007", not as 7.
            platform.Preferences.SetString("text", "007");
            platform.Preferences.SetInt("deleted", 1);
            platform.EndFrame();
            platform.Preferences.DeleteKey("deleted");
            // No EndFrame follows this set and the deletion before it, so closing the platform has
            // to store them.
            platform.Preferences.SetInt("number", int.MinValue);
        });
        folder.Run(platform =>
        {
            Assert.Equal(id, platform.Device.Id);
            Assert.Equal(["number", "text"], platform.Preferences.Keys.Order());
            Assert.Equal("007", platform.Preferences.GetString("text"));
            Assert.Equal(int.MinValue, platform.Preferences.GetInt("number"));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(5000)]
    public void A_damaged_save_is_set_aside_and_its_backup_used(int intactBytes)
    {
        folder.Run(platform => platform.Preferences.SetInt("coins", 7));
        var save = folder[PreferenceFile.Name];
        var garbage = File.ReadAllBytes(save);
        // Keeps the first bytes and ruins the rest: 0 leaves nothing, 50 ends inside SQLite's
        // 100-byte header, and 5000 leaves that header whole. AsSpan throws if the save is shorter
        // than intactBytes.
        garbage.AsSpan(intactBytes).Fill(0xAB);
        File.WriteAllBytes(save, garbage);

        folder.Run(platform => Assert.Equal(7, platform.Preferences.GetInt("coins")));
        Assert.Equal(garbage, File.ReadAllBytes(save + ".unreadable-1"));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_anew_and_overwrites_nothing()
    {
        // Every file holds its own name as its text, so the check below finds all three contents
        // again, whatever number each was set aside under. The third stands for an earlier
        // set-aside file, which must survive too.
        string[] files = [PreferenceFile.Name, PreferenceFile.BackupName, PreferenceFile.Name + ".unreadable-1"];
        foreach (var file in files)
            File.WriteAllText(folder[file], file);

        folder.Run(platform => Assert.Empty(platform.Preferences.Keys));
        Assert.Equal(files.Order(), Directory.GetFiles(folder.Root, "*.unreadable-*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void On_a_full_disk_changes_wait_untold_to_the_file_and_the_first_try_with_room_stores_them()
    {
        folder.Run(platform => platform.Preferences.SetInt("coins", 7));
        folder.Run(platform =>
        {
            var values = platform.Preferences;
            values.IsDiskFullSimulated = true;
            values.SetInt("coins", 8);
            values.Save();
            platform.EndFrame();
            Eventually(() => values.IsOutOfRoom);
            values.SetInt("gems", 1);
            platform.EndFrame();
            // Leaves time for a wrong write to show; the file must still hold the 7 of the first
            // run.
            Thread.Sleep(600);
            Assert.Equal([("coins", 7L)], Stored());

            values.IsDiskFullSimulated = false;
            Eventually(() => !values.IsOutOfRoom);
            Assert.Equal([("coins", 8L), ("gems", 1L)], Stored());
        });
        var log = File.ReadAllText(folder["log.txt"]);
        // Split gives one piece more than there are matches, and the range drops the piece before
        // the first. A single piece left means the failure was logged exactly once.
        Assert.Single(log.Split("The save could not be written.")[1..]);
        Assert.Contains("The save could be written again.", log);
    }

    [Fact]
    public void A_frame_without_changes_allocates_nothing()
    {
        using var platform = folder.Open();
        // Two frames to warm up: the first really changes "coins" to 7, and later ones set the
        // value it already has. The counter covers this thread alone.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            platform.BeginFrame();
            platform.Preferences.SetInt("coins", platform.Preferences.GetInt("coins", 7));
            platform.EndFrame();
        }
    }
}
