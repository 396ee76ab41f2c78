/*
 * Damages the embedded store between or during runs of the platform and checks what survives. The
 * constructor fills a cloud save through one run, and each test then spoils the files or rows and
 * opens the same folder again. A file that is spoilt as a whole must be replaced and kept under a
 * dated name, while a spoilt row must cost only itself. The player's id found in the constructor
 * is shared state: PlayersOf needs it to find the same save in later runs.
 */
using Microsoft.Data.Sqlite;

namespace Brisketvale.Tests;

/// <summary>The embedded store's files and rows as a disk or a hand may damage them.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    private const string Password = "open sesame";

    private readonly ScratchDataFolder folder = new();

    /// <summary>The device's own player id, whose cloud save holds the documents.</summary>
    private string player = "";

    /// <summary>
    /// xUnit makes a new instance for each case, so every case starts from its own undamaged store.
    /// The save holds 33 documents of 2000 letters each, about 66,000 letters in all.
    /// </summary>
    public DamagedStoreTests() =>
        folder.Run(platform =>
        {
            platform.Answer(platform.SignIn.CreateAccountAsync("ann@example.org", Password, "Ann"));
            // Enough pages that a file cut in half loses some of its tables' rows.
            var players = platform.DrawnSave();
            // The path reads root/player/Data, so the part at index 1 is the player's id.
            player = players.Path.Split('/')[1];
            var batch = new WriteBatch(platform.Documents);
            foreach (var name in Saved)
                batch.Set(players.Document(name), new { Name = new string('x', 2000) });
            platform.Answered(batch.CommitAsync());
        });

    /// <summary>The documents that a cloud save holds, every one written.</summary>
    private static readonly string[] Saved =
    [
        "GlobalData",
        "LogInDevice",
        .. Enumerable.Range(1, 31).Select(truck => $"TruckDoc_{truck}"),
    ];

    /// <summary>Documents of the device's own cloud save.</summary>
    private CollectionReference PlayersOf(PlatformServices platform) =>
        new(platform.Documents, $"{AccessRules.SaveRoot}/{player}/Data");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("documents.db", "garbage")]
    [InlineData("documents.db", "cut")]
    [InlineData("documents.db.accounts", "garbage")]
    [InlineData("documents.db.accounts", "cut")]
    [InlineData("documents.db", "emptied")]
    [InlineData("documents.db.accounts", "emptied")]
    public void A_damaged_file_is_set_aside_by_date_a_new_one_serves_and_the_player_is_told_once(
        string file,
        string damage
    )
    {
        var bytes = File.ReadAllBytes(folder[file]);
        // The three kinds leave 7 bytes that are no database, the first half of a real one, and no
        // bytes. SQLite by itself takes a file of no bytes as a new database, so the last case
        // shows that the store notices an emptied file too.
        byte[] damaged = damage switch
        {
            "garbage" => "garbage"u8.ToArray(),
            "cut" => bytes[..(bytes.Length / 2)],
            _ => [],
        };
        File.WriteAllBytes(folder[file], damaged);

        folder.Run(platform =>
        {
            // A store made anew hands the device its id again, from a counter made anew.
            var players = file == "documents.db" ? platform.DrawnSave() : PlayersOf(platform);
            // After the documents file is lost, the save drawn anew must have the old path, or the
            // player id kept by this class would no longer lead to it.
            Assert.Equal(PlayersOf(platform).Path, players.Path);
            // Creating an account and writing with its token uses both files, so whichever was
            // damaged, its replacement and the file beside it must work together.
            var token = platform.Answer(platform.SignIn.CreateAccountAsync("bob@example.org", Password, "Bob")).Token;
            platform.Answered(platform.Documents.AuthenticateAsync(token));
            platform.Answered(players.Document("GlobalData").SetAsync(new { Name = "Bob" }));
            Assert.Equal("Bob", platform.Answer(players.Document("GlobalData").GetAsync()).ToDictionary()["Name"]);
            Assert.True(platform.Preferences.HasKey(PlatformServices.StoreResetNotice));
            // The notice stays until it is deleted. Deleting it here lets the next run prove that
            // it is not raised again.
            platform.Preferences.DeleteKey(PlatformServices.StoreResetNotice);
        });

        var aside = Assert.Single(Directory.GetFiles(folder.Root, $"{file}.damaged-*"));
        Assert.Equal($"{file}.damaged-{DateTime.UtcNow:yyyy-MM-dd}", Path.GetFileName(aside));
        // The length shows that the damaged bytes were kept, 0 for an emptied file, rather than
        // those of the new store.
        Assert.Equal(damaged.Length, new FileInfo(aside).Length);
        Assert.Contains("was set aside as", File.ReadAllText(folder["log.txt"]));
        // A second run finds Bob's document in the replacement, so the new file was really written
        // to disk and is not itself set aside.
        folder.Run(platform =>
        {
            Assert.Equal(
                "Bob",
                platform.Answer(PlayersOf(platform).Document("GlobalData").GetAsync()).ToDictionary()["Name"]
            );
            Assert.False(platform.Preferences.HasKey(PlatformServices.StoreResetNotice));
        });
        Assert.Single(Directory.GetFiles(folder.Root, "*.damaged-*"));
    }

    [Fact]
    public void Damaged_rows_are_skipped_with_a_line_in_the_log_and_the_rest_is_served()
    {
        // The document rows fail in different ways: the first is not JSON at all, while the array
        // and the text are valid JSON but not an object of fields.
        Edit(
            "UPDATE devices SET salt = 'not base 64!'",
            "UPDATE documents SET fields = '{not json' WHERE id = 'TruckDoc_1'",
            "UPDATE documents SET fields = '[1, 2]' WHERE id = 'TruckDoc_2'",
            "UPDATE documents SET fields = '\"text\"' WHERE id = 'TruckDoc_3'"
        );

        folder.Run(platform =>
        {
            var players = PlayersOf(platform);
            var heard = new List<int>();
            players.Listen(snapshot => heard.Add(snapshot.Count));
            // The listener's first reading takes a page of the collection a frame.
            for (var frame = 0; heard.Count == 0 && frame < 100; frame++)
                platform.BeginFrame();
            // Of 33 documents, the 3 damaged ones are left out, which leaves 30.
            Assert.Equal(Saved.Length - 3, platform.Answer(players.GetAsync()).Count);
            Assert.False(platform.Answer(players.Document("TruckDoc_1").GetAsync()).Exists);
            platform.BeginFrame();
            // What another copy of the game wrote, damaged on its way to the log of changes.
            Edit(
                $"INSERT INTO changes (collection, id, fields, at) VALUES ('{PlayersOf(platform).Path}', 'TruckDoc_4', '{{cut', "
                    + "strftime('%s', 'now') * 1000)"
            );
            // The deletion is a good change that follows the damaged one, so hearing it shows that
            // the listener got past the bad row.
            platform.Answered(players.Document("TruckDoc_5").DeleteAsync());
            platform.BeginFrame();
            // Exactly two snapshots, of 30 and then 29 documents: the damaged change to TruckDoc_4
            // neither removes that document nor causes a snapshot of its own.
            Assert.Equal([Saved.Length - 3, Saved.Length - 4], heard);
        });

        var log = File.ReadAllText(folder["log.txt"]);
        Assert.Contains("The seal of device", log);
        foreach (var damaged in new[] { 1, 2, 4 })
            Assert.Contains($"The document {AccessRules.SaveRoot}/{player}/Data/TruckDoc_{damaged} in", log);
        // Damaged rows alone must not cost the player the whole file.
        Assert.Empty(Directory.GetFiles(folder.Root, "*.damaged-*"));
    }

    private void Edit(params string[] statements)
    {
        // Without pooling, disposing the connection closes its file handle. A pooled one would
        // keep the file open after the edit.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = folder["documents.db"], Pooling = false }.ConnectionString
        );
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
