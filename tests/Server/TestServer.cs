using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;

namespace Brisketvale.Tests;

/// <summary>A document server on a new, empty database of the cluster, on the loopback at a free port.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private TestServer(WebApplication app, string database)
    {
        App = app;
        Database = database;
    }

    public WebApplication App { get; }

    /// <summary>The server's PostgreSQL database, as a connection string.</summary>
    public string Database { get; }

    public Uri Address => ServerHost.AddressOf(App);

    /// <summary>A server on a new database, whose settings name the tools' tester (<see cref="Stranger.TesterAsync"/>).</summary>
    /// <param name="settings">More of the server's settings, as "--Server:Name=value" arguments.</param>
    public static Task<TestServer> StartAsync(PostgresCluster postgres, params string[] settings)
    {
        var database = postgres.NewDatabase();
        return StartAsync(database, null, [ServerGames.AddTester(database), .. settings]);
    }

    /// <summary>A server on the database, which may hold what an earlier server kept, on the clock given.</summary>
    public static async Task<TestServer> StartAsync(string database, TimeProvider? clock, params string[] settings)
    {
        var app = await ServerHost.StartAsync(
            [$"--Server:Postgres={database}", "--Server:Address=http://127.0.0.1:0", .. settings],
            clock
        );
        return new(app, database);
    }

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
    }
}
