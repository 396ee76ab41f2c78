using System.Diagnostics;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Options;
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
    private readonly string[] settings;
    private WebApplication server;

    public ServerDocumentDatabaseTests(PostgresCluster postgres)
    {
        var database = $"--Server:Postgres={postgres.NewDatabase()}";
        var tester = ServerHost
            .AddAccountAsync([database], TesterAccount, TesterPassword, "ops")
            .GetAwaiter()
            .GetResult();
        settings = [database, $"--Server:Testers:0={tester}"];
        server = Start("http://127.0.0.1:0");
        Open($$"""{ "database": { "serverAddress": "{{ServerHost.AddressOf(server)}}" } }""");
    }

    private WebApplication Start(string address) =>
        ServerHost.StartAsync([.. settings, $"--Server:Address={address}"]).GetAwaiter().GetResult();

    [Fact]
    public void A_stopping_server_lets_the_game_go_at_once_and_the_game_takes_it_as_an_outage_until_the_next_serves()
    {
        // As a guest: a second server in one process refuses the first one's tokens, which a new process does not.
        var document = First.Collection(StoreSeeds.CounterCollection).Document(StoreSeeds.CounterDocument);
        var counter = Answer(document.GetAsync()).ToDictionary()[StoreSeeds.CounterField];
        var address = ServerHost.AddressOf(server).ToString().TrimEnd('/');
        var patience = server.Services.GetRequiredService<IOptions<HostOptions>>().Value.ShutdownTimeout;
        var stopped = Stop();
        // The host would wait its whole patience for the game's connection to end by itself.
        Assert.True(stopped < patience / 3, $"The server took {stopped} to stop");
        Assert.Equal(RemoteDocumentDatabase.Unreached, Refused(document.GetAsync()).Message);
        server = Start(address);
        Assert.Equal(counter, Answer(document.GetAsync()).ToDictionary()[StoreSeeds.CounterField]);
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

    /// <summary>Stops the server as its host does, and gives how long that took.</summary>
    private TimeSpan Stop()
    {
        var stopping = Stopwatch.StartNew();
        server.StopAsync().GetAwaiter().GetResult();
        stopping.Stop();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return stopping.Elapsed;
    }

    public override void Dispose()
    {
        base.Dispose();
        Stop();
    }
}
