using System.Diagnostics;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// 200 games on one server for a minute, each with a request always in flight: reads, writes, transactions and
/// queries, and a listener on its group's collection. Fails on an error, or a change that a listener lost or heard
/// out of order.
/// </summary>
public sealed class ServerLoadBench : IBench
{
    private const int GroupSize = 10;
    private static readonly int Games = BenchCommand.Scaled(200, 2 * GroupSize);
    private static readonly TimeSpan Length = BenchCommand.Scaled(TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(3));
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var folder = Directory.CreateTempSubdirectory("brisketvale-load-").FullName;
        var cluster = Directory.CreateTempSubdirectory("brisketvale-load-postgres-").FullName;
        var postgres = LocalPostgres.Start(cluster);
        var server = ServerHost
            .StartAsync([$"--Server:Postgres={postgres.ConnectionString}", "--Server:Address=http://127.0.0.1:0"])
            .GetAwaiter()
            .GetResult();
        var clients = new List<LoadClient>();
        try
        {
            var address = ServerHost.AddressOf(server);
            for (var number = 0; number < Games; number++)
                clients.Add(new(ServerGames.Open(folder, $"game{number}", address), number, GroupSize));
            // Every listener has its first snapshot before the clock starts.
            Run(clients, () => clients.All(client => client.IsListening), Patience, "the listeners' first snapshots");
            var loadBefore = DatabaseBench.LoadAverage();
            var clock = Stopwatch.StartNew();
            Run(clients, () => clock.Elapsed >= Length, Length + Patience, "the minute");
            var elapsed = clock.Elapsed;
            foreach (var client in clients)
                client.Stop();
            Run(clients, () => clients.All(client => client.IsIdle), Patience, "the last answers");
            Run(
                clients,
                () => clients.All(client => client.HasHeardAll(clients)),
                Patience,
                "every listener hearing every group's last writes"
            );
            var faults = clients.SelectMany(client => client.Faults).ToList();
            faults.AddRange(CountersFaults(clients));
            if (faults.Count > 0)
                throw new InvalidOperationException(string.Join('\n', faults.Take(20)));
            var times = clients.SelectMany(client => client.Times).ToList();
            var heard = clients.Sum(client => client.Heard);
            return
            [
                (
                    $"server throughput, {Games} games, {Length.TotalSeconds:0} s of reads, writes, transactions and queries",
                    $"{times.Count / elapsed.TotalSeconds:N0} answers a second, {times.Count:N0} in all; "
                        + $"{heard:N0} changes heard by listeners, none lost or out of order "
                        + $"(load average {loadBefore} before, {DatabaseBench.LoadAverage()} after)"
                ),
                (
                    $"server answer time, {Games} games",
                    DatabaseBench.Spread(times, "issued to answered on a frame, one request in flight per game")
                ),
            ];
        }
        finally
        {
            foreach (var client in clients)
                client.Game.Dispose();
            server.StopAsync().GetAwaiter().GetResult();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            postgres.Stop();
            Directory.Delete(folder, recursive: true);
            Directory.Delete(cluster, recursive: true);
        }
    }

    private static IEnumerable<string> CountersFaults(List<LoadClient> clients)
    {
        foreach (var pair in clients.GroupBy(client => client.Pair))
        {
            var first = pair.First();
            var read = first.Game.Documents.Collection("LoadCounters").Document($"{pair.Key}").GetAsync();
            ServerGames.Until(read, first.Game);
            var count = read.Result.Fields?.Value<long>("Count") ?? 0;
            var counted = pair.Sum(client => client.Counted);
            if (count != counted)
                yield return $"Pair {pair.Key}'s counter holds {count}, and {counted} transactions were answered.";
        }
    }

    private static void Run(List<LoadClient> clients, Func<bool> done, TimeSpan patience, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > patience)
                throw new TimeoutException($"The games waited more than {patience.TotalSeconds:0} s for {what}.");
            foreach (var client in clients)
                client.Frame();
        }
    }
}
