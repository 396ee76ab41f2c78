using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// Games writing through the document server on a PostgreSQL cluster of their own, for a run that kills one of the
/// two. What a run leaves is kept on disk when it found a fault, for a look at it.
/// </summary>
public sealed class KillGround
{
    private readonly string folder;
    private readonly string cluster;

    /// <param name="serve">
    /// Starts what the games reach, if anything, and gives its address; the server it starts takes the setting that
    /// names the games' tester.
    /// </param>
    public KillGround(string name, int clientCount, Random random, Func<LocalPostgres, string, Uri> serve)
    {
        folder = Directory.CreateTempSubdirectory($"brisketvale-{name}-").FullName;
        // A folder of its own, which the postgres user may pass through.
        cluster = Directory.CreateTempSubdirectory($"brisketvale-{name}-postgres-").FullName;
        Postgres = LocalPostgres.Start(cluster);
        Tester = ServerGames.AddTester(Postgres.ConnectionString);
        var address = serve(Postgres, Tester);
        Games =
        [
            .. Enumerable.Range(1, clientCount).Select(number => ServerGames.Open(folder, $"game{number}", address)),
        ];
        Writers = [.. Games.Select((game, number) => new KillWriter(game, $"game{number + 1}", random.Next()))];
    }

    public LocalPostgres Postgres { get; }

    /// <summary>The server's setting that names the tester, as whom the games write.</summary>
    public string Tester { get; }
    public PlatformServices[] Games { get; }
    public List<KillWriter> Writers { get; }

    /// <summary>Closes the games and the cluster, and deletes their folders unless the run found a fault.</summary>
    public void Close(List<string> faults)
    {
        foreach (var game in Games)
            game.Dispose();
        Postgres.Stop();
        if (faults.Count == 0)
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(cluster, recursive: true);
        }
        else
            faults.Add($"The games' folders are kept in {folder}, and the PostgreSQL cluster in {cluster}.");
    }
}
