using Brisketvale.Game.Teams;
using Brisketvale.Store;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>What an earlier store kept, which the store's rules take no more from a player.</summary>
public static class EarlierStoreVerbs
{
    /// <summary>
    /// Gives a team the members and score that an earlier store let a player leave it with, however the rules judge
    /// them now: its count is that of the ids. Call it from inside the game.
    /// </summary>
    public static void StoreTeamAsEarlier(string teamId, string memberIds, int score) =>
        StoreAsEarlier(
            $"{AccessRules.SocialRoot}/{AccessRules.Teams}",
            teamId,
            new JObject
            {
                ["TeamUserIDs"] = memberIds,
                ["Member"] = LoadTeamUsersFromFirebase.CountIds(memberIds),
                ["TeamScore"] = score,
            }
        );

    /// <summary>
    /// Merges the fields into a document of the game's embedded store, straight into its file, and tells its
    /// listeners as a write does. Call it from inside the game.
    /// </summary>
    public static void StoreAsEarlier(string collection, string id, JObject fields)
    {
        var file = Phone.Platform.Folder.PathOf(Services.Settings.Database.Path);
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT fields FROM documents WHERE collection = $collection AND id = $id";
        read.Parameters.AddWithValue("$collection", collection);
        read.Parameters.AddWithValue("$id", id);
        var document = read.ExecuteScalar() is string stored ? JObject.Parse(stored) : [];
        document.Merge(fields);
        using var write = connection.CreateCommand();
        write.CommandText = """
            REPLACE INTO documents VALUES ($collection, $id, $fields);
            INSERT INTO changes (collection, id, fields, at) VALUES ($collection, $id, $fields, $at);
            """;
        write.Parameters.AddWithValue("$collection", collection);
        write.Parameters.AddWithValue("$id", id);
        write.Parameters.AddWithValue("$fields", document.ToString(Newtonsoft.Json.Formatting.None));
        write.Parameters.AddWithValue("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        write.ExecuteNonQuery();
        transaction.Commit();
    }
}
