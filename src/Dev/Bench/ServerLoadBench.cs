using System.Diagnostics;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// 200 games on one server for a minute, each with a request always in flight: reads, writes, transactions and
/// queries, and a listener on its group's collection. Fails on an error, or a change that a listener lost or heard
/// out of order. Then the server's own statements for the same work, run straight on PostgreSQL by as many
/// clients of pgbench: the ceiling.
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
        var server = new BenchServer();
        var clients = new List<LoadClient>();
        try
        {
            var address = server.Address;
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
            var byKind = LoadClient
                .Kinds.Select(kind =>
                    (
                        $"server answer time of a {kind}, {Games} games",
                        DatabaseBench.Spread(
                            [.. clients.SelectMany(client => client.TimesByKind[kind])],
                            "issued to answered on a frame"
                        )
                    )
                )
                .ToList();
            var heard = clients.Sum(client => client.Heard);
            foreach (var client in clients)
                client.Game.Dispose();
            clients.Clear();
            var loadBeforeCeiling = DatabaseBench.LoadAverage();
            var (rate, ceiling) = server.Pgbench(Script, Games, Length / 3);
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
                .. byKind,
                (
                    $"ceiling: the server's statements for the same work, {Games} pgbench clients straight on PostgreSQL",
                    $"{rate:N0} runs a second (load average {loadBeforeCeiling} before); "
                        + DatabaseBench.Spread(ceiling, "each run's time")
                ),
            ];
        }
        finally
        {
            foreach (var client in clients)
                client.Game.Dispose();
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// What the server asks of PostgreSQL for each request of a game: a merge of its own document, or a transaction
    /// on its pair's counter after reading it, each locks, numbers, stores and logs, and then the listeners read the
    /// document again; a get reads one document, and a query its group's collection in order of ids.
    /// </summary>
    private static string Script =>
        $$"""
            \set game random(0, {{Games - 1}})
            \set group :game / {{GroupSize}}
            \set pair :game / 2
            \set pick random(0, 9)
            \set own :pick < 3
            \if :pick < 5
            \if :pick >= 3
            SELECT id, fields, version FROM documents WHERE collection = 'LoadCounters' AND id = '' || :pair;
            \endif
            BEGIN;
            SELECT fields, version FROM documents
                WHERE collection = CASE WHEN :own THEN 'Load' || :group ELSE 'LoadCounters' END
                AND id = CASE WHEN :own THEN 'game' || :game ELSE '' || :pair END FOR UPDATE;
            SELECT nextval('document_versions') AS version \gset
            INSERT INTO documents (collection, id, fields, version, body) VALUES (
                CASE WHEN :own THEN 'Load' || :group ELSE 'LoadCounters' END,
                CASE WHEN :own THEN 'game' || :game ELSE '' || :pair END,
                '{"Seq":1,"Name":"game"}', :version, '{"Seq":1,"Name":"game"}'
            ) ON CONFLICT (collection, id) DO UPDATE SET fields = excluded.fields, version = excluded.version,
                body = excluded.body;
            INSERT INTO document_changes (version, collection, id) VALUES (:version, 'Load' || :group, 'game' || :game);
            COMMIT;
            SELECT id, fields, version FROM documents WHERE collection = 'Load' || :group AND id = ANY(ARRAY['game' || :game]);
            \elif :pick < 9
            SELECT id, fields, version FROM documents WHERE collection = 'Load' || :group AND id = 'game' || :game;
            \else
            SELECT id, fields, version FROM documents WHERE collection = 'Load' || :group ORDER BY id COLLATE "C";
            \endif

            """;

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
            // Each game is a device of its own: their frames run side by side, 1 ms apart, so that the games take
            // the machine's cores from the server and PostgreSQL only for their own work.
            Parallel.ForEach(clients, client => client.Frame());
            Thread.Sleep(1);
        }
    }
}
