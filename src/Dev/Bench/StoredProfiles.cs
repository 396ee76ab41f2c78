/*
 * Bulk-loads profile rows into the documents table, either of an embedded SQLite file or of the
 * server's PostgreSQL. Both ways prepare one insert command, set its collection once, then change
 * only id and fields for each profile as the sequence is enumerated. The commit comes after the
 * last row, so an exception midway leaves none of the rows behind.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Brisketvale.Dev;

/// <summary>Players' profiles written straight into a store's tables, as its operator can, many in one transaction.</summary>
public static class StoredProfiles
{
    /// <summary>Into an embedded store's file, which is made with its tables when it is missing.</summary>
    public static void IntoFile(string file, IEnumerable<(string Id, string Fields)> profiles)
    {
        // A throwaway settings folder beside the file points a game's store at it;
        // JsonConvert.ToString quotes and escapes the path, so backslashes survive in the JSON.
        var maker = Path.Join(Path.GetDirectoryName(file)!, "store-maker");
        Directory.CreateDirectory(maker);
        File.WriteAllText(
            Path.Join(maker, SettingsFile.Name),
            $$"""{ "database": { "path": {{Newtonsoft.Json.JsonConvert.ToString(file)}} } }"""
        );
        // The store makes its tables when first asked.
        using (var game = PlatformServices.Open(new(maker, TimeProvider.System)))
            ServerGames.Until(new CollectionReference(game.Documents, "Bench").Document("none").GetAsync(), game);
        // Without pooling, disposing closes the file itself, so that a caller can delete its
        // folder afterwards.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        // No columns are named, so the values must match the table's own column count and order.
        insert.CommandText = "INSERT INTO documents VALUES ($1, $2, $3)";
        var (collection, id, fields) = (
            insert.Parameters.Add("$1", SqliteType.Text),
            insert.Parameters.Add("$2", SqliteType.Text),
            insert.Parameters.Add("$3", SqliteType.Text)
        );
        collection.Value = BenchServer.Profiles;
        foreach (var profile in profiles)
        {
            (id.Value, fields.Value) = profile;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Into the server's PostgreSQL.</summary>
    public static void IntoServer(BenchServer server, IEnumerable<(string Id, string Fields)> profiles)
    {
        using var connection = server.Database.OpenConnection();
        using var transaction = connection.BeginTransaction();
        // Each row draws its own version from the sequence, and $3 fills both fields and body.
        using var insert = new NpgsqlCommand(
            """
            INSERT INTO documents (collection, id, fields, version, body)
            VALUES ($1, $2, $3, nextval('document_versions'), $3::jsonb)
            """,
            connection,
            transaction
        );
        // Unnamed parameters bind by position: the order of adding makes them $1, $2 and $3.
        var (collection, id, fields) = (new NpgsqlParameter(), new NpgsqlParameter(), new NpgsqlParameter());
        foreach (var parameter in new[] { collection, id, fields })
            insert.Parameters.Add(parameter);
        collection.Value = BenchServer.Profiles;
        foreach (var profile in profiles)
        {
            (id.Value, fields.Value) = profile;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        // Refreshes the planner's statistics, which would otherwise lag behind the bulk insert
        // until autovacuum ran.
        using var analyze = new NpgsqlCommand("ANALYZE documents", connection);
        analyze.ExecuteNonQuery();
    }
}
