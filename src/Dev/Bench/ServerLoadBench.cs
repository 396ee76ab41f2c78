using System.Diagnostics;
using System.Globalization;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// 200 games on one server for a minute, each with a request always in flight: reads, writes, transactions and
/// queries, and a listener on its group's collection. Fails on an error, or a change that a listener lost or heard
/// out of order. Then the server's own statements for the same work, run straight on PostgreSQL by as many
/// clients of pgbench: the ceiling. The server runs in a process of its own, and the games in another, which collects
/// its heap on four cores: 200 devices each collect their own, while one process's collection holds up the answers of
/// all 200 games. On one core it held them up at every collection; on all of the machine's cores each collection
/// waited for cores that PostgreSQL and the server held (3.5 s of pauses in the minute, against 0.8 s on four).
/// </summary>
public class ServerLoadBench : IBench
{
    /// <summary>Whether strangers' accounts do their worst on the same server while the games play.</summary>
    protected virtual bool IsBesideStrangers => false;

    private const int GroupSize = 10;
    private static readonly int Games = BenchCommand.Scaled(200, 2 * GroupSize);
    private static readonly TimeSpan Length = BenchCommand.Scaled(TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(3));
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The strangers' accounts beside the games, each at its worst for the games' whole span.</summary>
    private static readonly int Accounts = BenchCommand.Scaled(10, 3);

    private static StrangerAttacks.Attack Strangers =>
        new(
            "accounts",
            StrangerAttacks.Accounts(BenchCommand.Scaled(StrangerAttacks.Full, StrangerAttacks.Short), Accounts, Length)
        );

    /// <summary>Set in the games' process: the server's address and the data folders' root.</summary>
    private const string GamesVariable = "BRISKETVALE_LOAD_GAMES";

    public IEnumerable<(string Name, string Value)> Figures()
    {
        if (Environment.GetEnvironmentVariable(GamesVariable) is { } given)
        {
            var (address, folder) = (given[..given.IndexOf(' ')], given[(given.IndexOf(' ') + 1)..]);
            Play(new(address), folder);
            return [];
        }
        var root = Directory.CreateTempSubdirectory("brisketvale-load-").FullName;
        var server = new BenchServer();
        GameProcess? games = null;
        // The server's memory at rest, and the most it held while the games played, against its ceiling.
        var (rest, most) = (server.ResidentBytes(), 0L);
        using var watching = new CancellationTokenSource();
        var watched = Task.Run(async () =>
        {
            while (!watching.IsCancellationRequested)
            {
                most = Math.Max(most, server.ResidentBytes());
                await Task.Delay(100);
            }
        });
        try
        {
            games = new(
                nameof(ServerLoadBench),
                new()
                {
                    [GamesVariable] = $"{server.Address} {root}",
                    ["DOTNET_gcServer"] = "1",
                    ["DOTNET_GCHeapCount"] = "4",
                }
            );
            games.Expect("ready");
            var attack = IsBesideStrangers ? Strangers.Prepare(server) : null;
            using var siege = attack is null
                ? null
                : new Siege(server, rest, (long)new ServerSettings().MemoryMiB << 20, Length + Patience);
            var loadBefore = DatabaseBench.LoadAverage();
            var clock = Stopwatch.StartNew();
            games.Tell("go");
            var attacked = siege is null ? Task.FromResult("") : Task.Run(() => attack!(siege));
            games.Expect("ran", Length + Patience);
            var elapsed = clock.Elapsed;
            var strangers = attacked.GetAwaiter().GetResult();
            siege?.Close();
            watching.Cancel();
            watched.Wait();
            var (faults, heard, tries, timesByKind) = Result.Read(games);
            if (faults.Count > 0)
                throw new InvalidOperationException(string.Join('\n', faults.Take(20)));
            games.Dispose();
            games = null;
            var times = timesByKind.Values.SelectMany(kind => kind).ToList();
            var loadBeforeCeiling = DatabaseBench.LoadAverage();
            var (rate, ceiling) = server.Pgbench(Script, Games, Length / 3);
            var beside = siege is null ? "" : $" beside {Accounts} strangers' accounts";
            return
            [
                .. siege is null
                    ? []
                    : new[]
                    {
                        (
                            $"strangers beside {Games} games",
                            $"{strangers}; the server grew {siege.Peak / 1e6:F0} MB at most"
                                + (
                                    siege.PassedAt is { } passed
                                        ? $", past its ceiling after {passed.TotalSeconds:0} s of the games' {Length.TotalSeconds:0}, where the strangers were stopped"
                                        : ""
                                )
                                + $"; {siege.Refusals()}"
                        ),
                    },
                (
                    $"server answers{beside}, {Games} games, against pgbench's rate in the same run",
                    $"{times.Count / elapsed.TotalSeconds / rate:P0} of pgbench's {rate:N0} runs a second; "
                        + DatabaseBench.Spread(times, "issued to answered on a frame")
                ),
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
                .. LoadClient.Kinds.Select(kind =>
                    (
                        $"server answer time of a {kind}, {Games} games",
                        DatabaseBench.Spread(timesByKind[kind], "issued to answered on a frame")
                    )
                ),
                (
                    $"server memory, {Games} games",
                    $"{rest / 1e6:F0} MB at rest, {(most - rest) / 1e6:F0} MB more at most while they played, against "
                        + $"a ceiling of {new ServerSettings().MemoryMiB:N0} MiB more"
                ),
                (
                    $"transactions tried again, {Games} games",
                    $"{100.0 * (tries - timesByKind["transaction"].Count) / timesByKind["transaction"].Count:F1} % "
                        + "more tries than transactions, each a commit again from the counter that the lost try's "
                        + "answer told, as the pair's other game wrote it between the read and the write back"
                ),
                (
                    $"ceiling: the server's statements for the same work, {Games} pgbench clients straight on PostgreSQL",
                    $"{rate:N0} runs a second (load average {loadBeforeCeiling} before); "
                        + DatabaseBench.Spread(ceiling, "each run's time")
                ),
            ];
        }
        finally
        {
            games?.Dispose();
            server.Dispose();
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The games, in their process: "ready" once every listener has its first snapshot; at "go", the minute, then
    /// "ran"; then what <see cref="Result.Read"/> reads, once every listener heard its group's last writes and the
    /// pairs' counters were checked.
    /// </summary>
    private static void Play(Uri address, string root)
    {
        var clients = new List<LoadClient>();
        try
        {
            for (var number = 0; number < Games; number++)
                clients.Add(new(ServerGames.Open(root, $"game{number}", address), number, GroupSize));
            // They write the bench's own collections, which testers alone may.
            ServerGames.SignInAsTester([.. clients.Select(client => client.Game)]);
            Run(clients, () => clients.All(client => client.IsListening), Patience, "the listeners' first snapshots");
            Console.WriteLine("ready");
            Console.ReadLine();
            var clock = Stopwatch.StartNew();
            Run(clients, () => clock.Elapsed >= Length, Length + Patience, "the minute");
            Console.WriteLine("ran");
            foreach (var client in clients)
                client.Stop();
            Run(clients, () => clients.All(client => client.IsIdle), Patience, "the last answers");
            Run(
                clients,
                () => clients.All(client => client.HasHeardAll(clients)),
                Patience,
                "every listener hearing every group's last writes"
            );
            foreach (var fault in clients.SelectMany(client => client.Faults).Concat(CountersFaults(clients)))
                Console.WriteLine($"fault {fault.ReplaceLineEndings(" ")}");
            Console.WriteLine($"heard {clients.Sum(client => client.Heard)}");
            Console.WriteLine($"tries {clients.Sum(client => client.Tries)}");
            foreach (var kind in LoadClient.Kinds)
                Console.WriteLine(
                    $"times {kind} {string.Join(' ', clients.SelectMany(client => client.TimesByKind[kind]).Select(time => time.ToString(CultureInfo.InvariantCulture)))}"
                );
            Console.WriteLine("done");
        }
        finally
        {
            foreach (var client in clients)
                client.Game.Dispose();
        }
    }

    /// <summary>
    /// What the games' process said once they were done: the faults, the changes heard, the transactions' tries and
    /// the answers' times.
    /// </summary>
    private sealed record Result(List<string> Faults, long Heard, long Tries, Dictionary<string, List<double>> Times)
    {
        public static Result Read(GameProcess games)
        {
            var result = new Result([], 0, 0, []);
            for (var line = games.Next(); line != "done"; line = games.Next())
            {
                var (word, rest) = (line[..line.IndexOf(' ')], line[(line.IndexOf(' ') + 1)..]);
                if (word == "fault")
                    result.Faults.Add(rest);
                else if (word == "heard")
                    result = result with { Heard = long.Parse(rest, CultureInfo.InvariantCulture) };
                else if (word == "tries")
                    result = result with { Tries = long.Parse(rest, CultureInfo.InvariantCulture) };
                else if (word == "times")
                {
                    var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    result.Times[parts[0]] =
                    [
                        .. parts.Skip(1).Select(time => double.Parse(time, CultureInfo.InvariantCulture)),
                    ];
                }
            }
            return result;
        }
    }

    /// <summary>
    /// What the server asks of PostgreSQL for each request of a game: a merge of its own document, or a transaction
    /// on its pair's counter after reading it, each locks, numbers, stores and logs, and then the listeners of the
    /// group's collection read its document again (nobody listens to the counters); a get reads one document, and a
    /// query its group's collection in order of ids.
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
            INSERT INTO document_changes (version, collection, id) VALUES (
                :version,
                CASE WHEN :own THEN 'Load' || :group ELSE 'LoadCounters' END,
                CASE WHEN :own THEN 'game' || :game ELSE '' || :pair END
            );
            COMMIT;
            \if :own
            SELECT id, fields, version FROM documents WHERE collection = 'Load' || :group AND id = ANY(ARRAY['game' || :game]);
            \endif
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

/// <summary>The 200 games on a server where strangers' accounts do their worst at the same time.</summary>
public sealed class ServerLoadBesideStrangersBench : ServerLoadBench
{
    protected override bool IsBesideStrangers => true;
}
