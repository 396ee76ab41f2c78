using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>One PostgreSQL cluster for the server's tests, started in a folder of its own on a free port.</summary>
public sealed class PostgresCluster : IDisposable
{
    public PostgresCluster() => Cluster = LocalPostgres.Start(Folder, Told.Add);

    public string Folder { get; } = Directory.CreateTempSubdirectory("brisketvale-postgres-").FullName;

    public LocalPostgres Cluster { get; }

    /// <summary>What the cluster said as it was made and started.</summary>
    public List<string> Told { get; } = [];

    /// <summary>A new, empty database of the cluster, as a connection string.</summary>
    public string NewDatabase()
    {
        var name = $"case_{Guid.NewGuid():N}";
        using var database = NpgsqlDataSource.Create(Cluster.ConnectionString);
        using var command = database.CreateCommand($"CREATE DATABASE {name}");
        command.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(Cluster.ConnectionString) { Database = name }.ConnectionString;
    }

    public void Dispose()
    {
        Cluster.Stop();
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>The contract on the server: two games, each with its own data folder, clients of one real server.</summary>
public sealed class ServerDocumentDatabaseTests : TwoGamesContract, IClassFixture<PostgresCluster>
{
    private readonly WebApplication server;

    public ServerDocumentDatabaseTests(PostgresCluster postgres)
    {
        var database = $"--Server:Postgres={postgres.NewDatabase()}";
        var tester = ServerHost
            .AddAccountAsync([database], TesterAccount, TesterPassword, "ops")
            .GetAwaiter()
            .GetResult();
        server = ServerHost
            .StartAsync([database, "--Server:Address=http://127.0.0.1:0", $"--Server:Testers:0={tester}"])
            .GetAwaiter()
            .GetResult();
        Open($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(server)}}" } }""");
    }

    [Fact]
    public void A_transaction_that_other_writes_beat_every_time_fails_with_its_reason_and_writes_nothing()
    {
        AsTesters();
        var document = First.Collection("Counters").Document("race");
        var tries = 0;
        var transaction = document.RunTransactionAsync(snapshot =>
        {
            // Sent before the write back, so it lands between the read and the write every time.
            _ = document.SetAsync(new { Rival = ++tries });
            return new TransactionStep<bool>(true, new { Mine = true });
        });
        Assert.Contains("kept changing while a transaction ran", Refused(transaction).Message);
        Assert.True(tries > 1, "the transaction was tried again");
        var stored = Answer(document.GetAsync()).ToDictionary();
        Assert.Equal((long)tries, stored["Rival"]);
        Assert.False(stored.ContainsKey("Mine"));
    }

    public override void Dispose()
    {
        base.Dispose();
        server.StopAsync().GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
