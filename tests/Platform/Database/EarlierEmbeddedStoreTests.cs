/*
 * Builds a documents.db with raw SQL in a scratch folder, then runs the platform on that folder
 * and checks that the old rows still work through sign-in, an array query, a read of the save and
 * a counter transaction. The SQL connection is closed before the platform starts, because both use
 * the same file.
 */
using Microsoft.Data.Sqlite;

namespace Brisketvale.Tests;

/// <summary>A store file that the game kept before it handed out ids and matched e-mails as it does now.</summary>
public sealed class EarlierEmbeddedStoreTests
{
    [Fact]
    public void Its_counter_goes_on_from_where_it_stood_and_an_e_mail_stored_in_capitals_still_finds_its_save()
    {
        using var folder = new ScratchDataFolder();
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep its handle open while the platform runs.
        using (var earlier = new SqliteConnection($"Data Source={folder["documents.db"]};Pooling=False"))
        {
            earlier.Open();
            using var command = earlier.CreateCommand();
            // The save's nested path is stored flat, as one collection name with slashes, and the
            // e-mail sits in an array with its capitals.
            command.CommandText = """
                CREATE TABLE documents (
                    collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT NOT NULL, PRIMARY KEY (collection, id)
                );
                INSERT INTO documents VALUES
                    ('UniqueIDRoot', 'UniqueIDDoc', '{"UniqueIDDocName":5000}'),
                    ('UniqueIDPlatformRootNewTST', '4321', '{"Google":["Dana.Mixed@Example.com"],"Device":"old"}'),
                    ('SaveUserDataRoot/4321/Data', 'GlobalData', '{"Coins":70}');
                """;
            command.ExecuteNonQuery();
        }

        folder.Run(platform =>
        {
            platform.Answer(platform.SignIn.CreateAccountAsync("Dana.Mixed@Example.com", "long enough", "Dana"));
            var token = platform.Answer(platform.SignIn.SignInAsync("dana.mixed@example.com", "long enough")).Token;
            var email = platform.Answer(platform.SignIn.VerifyAsync(token)).Email;
            var documents = platform.Documents;
            platform.Answered(documents.AuthenticateAsync(token));
            var found = platform.Answer(
                documents.Collection("UniqueIDPlatformRootNewTST").WhereArrayContains("Google", email).GetAsync()
            );
            Assert.Equal(["4321"], found.Documents.Select(entry => entry.Id));
            var save = documents.Collection("SaveUserDataRoot").Document("4321").Collection("Data");
            Assert.Equal(70L, platform.Answer(save.Document("GlobalData").GetAsync()).ToDictionary()["Coins"]);

            var counter = documents.Collection("UniqueIDRoot").Document("UniqueIDDoc");
            // The callback returns both the result and the fields to store: 5000 is read, so 5001
            // is drawn and written back.
            var drawn = platform.Answer(
                counter.RunTransactionAsync(snapshot =>
                {
                    var next = (long)snapshot.ToDictionary()["UniqueIDDocName"]! + 1;
                    return new TransactionStep<long>(next, new { UniqueIDDocName = next });
                })
            );
            Assert.Equal(5001L, drawn);
            // The callback writes only the counter, so an entry 5001 bearing this device's id must
            // come from the store handling the draw.
            var entry = documents.Collection("UniqueIDPlatformRootNewTST").Document("5001");
            Assert.Equal(platform.Device.Id, platform.Answer(entry.GetAsync()).ToDictionary()["Device"]);
        });
    }
}
