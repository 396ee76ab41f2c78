/*
 * Damages values in the save's SQLite file and checks what the next start makes of them: the value
 * from the backup where there is one, and otherwise none, with the rest kept. The constructor's
 * run leaves a sound save and its backup. BehindTheSave lets the save get ahead of that backup,
 * Edit changes the file between runs, and the next folder.Run is the start under test. xUnit
 * builds a new instance for each case, so no two share a folder.
 */
using Microsoft.Data.Sqlite;

namespace Brisketvale.Tests;

public sealed class DamagedValueTests : IDisposable
{
    /// <summary>
    /// These names are stored hashed and their values enciphered, while Language is stored in the
    /// clear under its own name, so both kinds are at hand.
    /// </summary>
    private static readonly string Coins = SaveCipher.Hash("coins");
    private static readonly string Level = SaveCipher.Hash("level");

    private readonly ScratchDataFolder folder = new();

    public DamagedValueTests() =>
        folder.Run(platform =>
        {
            platform.Preferences.SetString(Coins, Enciphered("500"));
            platform.Preferences.SetString(Level, Enciphered("3"));
            platform.Preferences.SetString("Language", "fr");
        });

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Besides damage to the text, the cases cover SQLite's other types: integer, real, blob and
    /// null. In the last, the value is sound but nothing says whose it is.
    /// </summary>
    public static TheoryData<string, string> Damage =>
        new()
        {
            { "a flipped bit", $"UPDATE preferences SET value = '{Flipped(Enciphered("500"))}' WHERE name = $coins" },
            { "a bare integer", "UPDATE preferences SET value = 500 WHERE name = $coins" },
            { "a number with a point", "UPDATE preferences SET value = 500.0 WHERE name = $coins" },
            { "bytes", "UPDATE preferences SET value = x'3530' WHERE name = $coins" },
            { "an empty text, which the game never hides", "UPDATE preferences SET value = '' WHERE name = $coins" },
            { "a null value", "UPDATE preferences SET value = NULL WHERE name = $coins" },
            { "a null name", "UPDATE preferences SET name = NULL WHERE name = $coins" },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_value_comes_from_the_backup_which_is_kept_until_the_save_has_started_sound(
        string what,
        string damage
    )
    {
        var backup = BehindTheSave(platform =>
        {
            // What the backup missed, and a value in the clear.
            platform.Preferences.SetString(Level, Enciphered("4"));
            platform.Preferences.SetString("Language", "de");
        });
        Edit(folder[PreferenceFile.Name], damage);

        folder.Run(platform =>
        {
            var values = platform.Preferences;
            // Coins alone is damaged and comes from the backup as 500, while 4 and de, newer than
            // the backup, must survive from the save.
            Assert.Equal(
                ("500", "4", "de"),
                (Plain(values.GetString(Coins)), Plain(values.GetString(Level)), values.GetString("Language"))
            );
            Assert.Equal(SaveRestoration.FromBackup, values.Restoration);
            values.SetString(Level, Enciphered("5"));
        });

        // The run that restored the value also wrote a 5, yet the backup must not change by a
        // byte. It is replaced in the next run, which starts from a sound save.
        Assert.True(backup.SequenceEqual(File.ReadAllBytes(folder[PreferenceFile.BackupName])), what);
        Assert.Contains("damaged", File.ReadAllText(folder["log.txt"]));
        // The damaged save is kept too, under a name of its own beside the mended one.
        Assert.Single(Directory.GetFiles(folder.Root, "save.db.unreadable-*"));
        folder.Run(platform =>
        {
            Assert.Equal("5", Plain(platform.Preferences.GetString(Level)));
            Assert.Equal(SaveRestoration.None, platform.Preferences.Restoration);
        });
        Assert.False(backup.SequenceEqual(File.ReadAllBytes(folder[PreferenceFile.BackupName])), what);
    }

    [Fact]
    public void A_changed_byte_in_a_value_in_the_clear_is_mended_from_the_backup_as_in_a_hidden_one()
    {
        folder.Run(platform =>
        {
            platform.Preferences.SetInt("count", 7);
            platform.Preferences.SetString("day", "2026-12-30");
        });
        // Written after the backup, this key has no good copy there, so the damage costs the key
        // itself, as HasKey shows below.
        BehindTheSave(platform => platform.Preferences.SetString("new", "x"));
        // The 8 and the changed day are well formed, so their look gives nothing away. What no
        // longer fits is the sum, which these statements leave as it was.
        Edit(
            folder[PreferenceFile.Name],
            "UPDATE preferences SET value = '#garbage#' WHERE name IN ('Language', 'new')",
            "UPDATE preferences SET value = 8 WHERE name = 'count'",
            "UPDATE preferences SET value = '2026-12-31' WHERE name = 'day'"
        );

        folder.Run(platform =>
        {
            var values = platform.Preferences;
            Assert.Equal(
                ("fr", 7, "2026-12-30", false),
                (values.GetString("Language"), values.GetInt("count"), values.GetString("day"), values.HasKey("new"))
            );
        });
    }

    [Fact]
    public void Without_a_backup_a_damaged_value_is_left_out_and_the_rest_kept()
    {
        // The constructor's run left a backup, which would otherwise mend the value.
        File.Delete(folder[PreferenceFile.BackupName]);
        Edit(folder[PreferenceFile.Name], "UPDATE preferences SET value = 500 WHERE name = $coins");

        folder.Run(platform =>
        {
            Assert.False(platform.Preferences.HasKey(Coins));
            Assert.Equal("3", Plain(platform.Preferences.GetString(Level)));
        });
    }

    [Fact]
    public void An_integer_stored_in_the_clear_reads_back_exact_beyond_the_range_of_an_int()
    {
        // As another program wrote it, in a save of before the sums, which is read as it stands.
        Edit(
            folder[PreferenceFile.Name],
            "ALTER TABLE preferences DROP COLUMN sum",
            "INSERT INTO preferences VALUES ('big', 4294967295), ('least', -9223372036854775808)"
        );

        folder.Run(platform =>
        {
            Assert.Equal(
                (4294967295, long.MinValue),
                (platform.Preferences.GetLong("big"), platform.Preferences.GetLong("least"))
            );
            // 4294967295 is 2^32 - 1, and cut down to an int it would read as -1. GetInt gives the
            // caller's default, 7, instead.
            Assert.Equal(7, platform.Preferences.GetInt("big", 7));
            platform.Preferences.SetInt("small", -1);
        });
        // Restored from the backup, which holds them as they were.
        File.WriteAllText(folder[PreferenceFile.Name], "garbage");
        folder.Run(platform =>
            Assert.Equal((4294967295, -1), (platform.Preferences.GetLong("big"), platform.Preferences.GetLong("small")))
        );
    }

    /// <summary>
    /// Has the save go on past its backup, as a kill between a commit and its backup leaves it, and gives the backup.
    /// </summary>
    private byte[] BehindTheSave(Action<PlatformServices> play)
    {
        // Read before the run, which replaces the backup with one that holds the new values.
        var backup = File.ReadAllBytes(folder[PreferenceFile.BackupName]);
        folder.Run(play);
        File.WriteAllBytes(folder[PreferenceFile.BackupName], backup);
        return backup;
    }

    private static string Enciphered(string plain)
    {
        using var cipher = new SaveCipher(new SaveSettings().EncryptionKey);
        return cipher.Encrypt(plain);
    }

    private static string Plain(string stored)
    {
        using var cipher = new SaveCipher(new SaveSettings().EncryptionKey);
        // A text that can't be deciphered gives a marker, so that a comparison fails with it in
        // view.
        return cipher.TryDecrypt(stored, out var plain) ? plain : "(damaged)";
    }

    // As a bit that the disk lost: the ciphertext still reads as Base64.
    private static string Flipped(string stored) => stored[..5] + (char)(stored[5] ^ 1) + stored[6..];

    /// <summary>Changes a save behind the game's back, in a table that, unlike the game's, lets any value in.</summary>
    private static void Edit(string file, params string[] statements)
    {
        // Without pooling, disposing the connection closes the file, so the next run finds it
        // free.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString
        );
        connection.Open();
        // The new table declares no types or constraints, so SQLite keeps 500 an integer and 500.0
        // a real and lets null in, where a text column would turn 500 into '500'. The copy comes
        // before the given statements, which then work on the loose table, and it needs the old
        // one to have three columns.
        foreach (
            var sql in (string[])
                [
                    "CREATE TABLE loose (name, value, sum)",
                    "INSERT INTO loose SELECT * FROM preferences",
                    "DROP TABLE preferences",
                    "ALTER TABLE loose RENAME TO preferences",
                    .. statements,
                ]
        )
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            if (sql.Contains("$coins"))
                command.Parameters.AddWithValue("$coins", Coins);
            if (sql.Contains("$level"))
                command.Parameters.AddWithValue("$level", Level);
            command.ExecuteNonQuery();
        }
    }
}
