using System.Diagnostics;

namespace Brisketvale.Tests;

/// <summary>
/// A document server in a process of its own, as players meet it, on a new, empty database of the cluster: what a
/// stranger makes it do shares no threads and no collections of garbage with the test's own clients. Its settings name
/// the tools' tester (<see cref="Stranger.TesterAsync"/>).
/// </summary>
public sealed class StrangerServer : IDisposable
{
    private readonly Process process;

    private StrangerServer(Process process, Uri address, string database) =>
        (this.process, Address, Database) = (process, address, database);

    public Uri Address { get; }

    /// <summary>The connection string of the server's database.</summary>
    public string Database { get; }

    /// <param name="settings">More of the server's settings, as "--Server:Name=value" arguments.</param>
    public static StrangerServer Start(PostgresCluster postgres, params string[] settings) =>
        StartOnPool(postgres, "", settings);

    /// <param name="pool">More of the connection string, as "Maximum Pool Size=20" for a smaller pool.</param>
    /// <param name="settings">More of the server's settings, as "--Server:Name=value" arguments.</param>
    public static StrangerServer StartOnPool(PostgresCluster postgres, string pool, params string[] settings)
    {
        var (address, database) = (ServerGames.FreeAddress(), postgres.NewDatabase());
        if (pool.Length > 0)
            database = $"{database};{pool}";
        return new(
            ServerGames.StartServer(
                database,
                address,
                [.. settings, ServerGames.AddTester(database), "--Logging:LogLevel:Default=Warning"]
            ),
            address,
            database
        );
    }

    /// <summary>The server process's resident memory, in bytes.</summary>
    public long ResidentBytes()
    {
        process.Refresh();
        return process.WorkingSet64;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
