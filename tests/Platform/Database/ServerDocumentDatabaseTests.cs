using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Npgsql;

namespace Brisketvale.Tests;

/// <summary>One PostgreSQL cluster for the server's tests, started in a folder of its own on a free port.</summary>
public sealed class PostgresCluster : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brisketvale-postgres-").FullName;

    public PostgresCluster() => Cluster = LocalPostgres.Start(folder);

    public LocalPostgres Cluster { get; }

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
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>The contract on the server: two games, each with its own data folder, clients of one real server.</summary>
public sealed class ServerDocumentDatabaseTests : DocumentDatabaseContract, IClassFixture<PostgresCluster>, IDisposable
{
    private readonly ScratchDataFolder firstFolder = new();
    private readonly ScratchDataFolder secondFolder = new();
    private readonly WebApplication server;
    private readonly Uri address;
    private readonly PlatformServices first;
    private readonly PlatformServices second;
    private readonly JoiningClients joining;

    public ServerDocumentDatabaseTests(PostgresCluster postgres)
    {
        server = ServerHost
            .StartAsync([
                $"--Server:Postgres={postgres.NewDatabase()}",
                "--Server:Address=http://127.0.0.1:0",
                $"--Server:Testers:0={TesterEmail}",
            ])
            .GetAwaiter()
            .GetResult();
        address = ServerHost.AddressOf(server);
        var settings = $$"""{ "database": { "serverAddress": "{{address}}" } }""";
        firstFolder.WriteSettings(settings);
        secondFolder.WriteSettings(settings);
        (first, second) = (firstFolder.Open(), secondFolder.Open());
        joining = new(settings);
    }

    protected override IDocumentDatabase First => first.Documents;
    protected override IDocumentDatabase Second => second.Documents;

    public void Dispose()
    {
        joining.Dispose();
        first.Dispose();
        second.Dispose();
        server.StopAsync().GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        firstFolder.Dispose();
        secondFolder.Dispose();
    }

    protected override void Frame()
    {
        first.BeginFrame();
        second.BeginFrame();
        joining.Frame();
    }

    protected override void SetState(IDocumentDatabase client, ServiceState state) =>
        ((RemoteDocumentDatabase)client).Line.State = state;

    protected override IDocumentDatabase Join(IDocumentDatabase client, string? secret) =>
        joining.Join(client == First ? firstFolder : secondFolder, secret).Documents;

    protected override string DeviceIdOf(IDocumentDatabase client) => (client == First ? first : second).Device.Id;

    protected override string NewAccountToken(string email) =>
        Answer(first.SignIn.CreateAccountAsync(email, "long enough", email.Split('@')[0]));
}
