/*
 * Creates a documents table in a fresh PostgreSQL database with plain SQL, starts a server on it,
 * then queries the server's own DocumentTable for an equality match and a descending order. The
 * rows must exist before the server starts, since the test is about what starting does to a
 * database already filled.
 */
using Brisketvale.Server;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>A database that a server kept before its queries searched in PostgreSQL.</summary>
public sealed class EarlierStoreTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    [Fact]
    public async Task Its_documents_are_found_by_queries_once_a_server_starts_on_it()
    {
        var database = postgres.NewDatabase();
        // Both the command and the data source are disposed when this statement ends, so the setup
        // holds no connections once the server starts.
        await using (var earlier = NpgsqlDataSource.Create(database))
        await using (
            var command = earlier.CreateCommand(
                """
                CREATE SEQUENCE document_versions;
                CREATE TABLE documents (
                    collection text NOT NULL, id text NOT NULL, fields text NOT NULL, version bigint NOT NULL,
                    PRIMARY KEY (collection, id)
                );
                INSERT INTO documents VALUES
                    ('Profiles', '1', '{"DisplayName":"ann","ReachLevel":4}', nextval('document_versions')),
                    ('Profiles', '2', '{"DisplayName":"bob","ReachLevel":9}', nextval('document_versions'));
                """
            )
        )
            await command.ExecuteNonQueryAsync();

        // Port 0 lets the system pick a free port, so test servers do not collide.
        await using var server = await ServerHost.StartAsync([
            $"--Server:Postgres={database}",
            "--Server:Address=http://127.0.0.1:0",
        ]);
        var table = server.Services.GetRequiredService<DocumentTable>();
        var profiles = new CollectionReference("Profiles");
        Assert.Equal(
            ["1"],
            (await table.QueryAsync(profiles.WhereEqualTo("DisplayName", "ann"))).Select(found => found.Id)
        );
        // Levels 9 and 4 put bob first, the reverse of insertion order, so an unsorted result
        // would fail.
        Assert.Equal(
            ["2", "1"],
            (await table.QueryAsync(profiles.OrderByDescending("ReachLevel"))).Select(found => found.Id)
        );
    }
}
