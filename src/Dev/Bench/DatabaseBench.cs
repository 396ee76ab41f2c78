/*
 * Times the document store twice over, first with copies of the game sharing one database file,
 * then with games on a server backed by a temporary PostgreSQL. Figures runs the embedded
 * measurements and then ThroughServer, and both go through the same RoundTrip, ListenerDelay and
 * Queries, so the figures compare like with like. No frame loop runs here, so Until and
 * ListenerDelay call BeginFrame themselves to let answers arrive. A tester must exist and be
 * signed in on the writer before anything is written. Spread turns each set of times into the text
 * reported.
 */
using System.Diagnostics;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// The document store as the game meets it, embedded and through a server on a PostgreSQL of its own: a write and
/// the read after it, each answered on a later frame, how long another copy of the game takes to hear a write, and
/// the leaderboard's and the name search's queries on a collection of many players.
/// </summary>
public sealed class DatabaseBench : IBench
{
    /// <summary>
    /// RoundTrip uses this count whole, and QueryTime and ListenerDelay use a fifth of it: 100 of
    /// 500, or 4 of 20. Below 5 the fifth would be zero and Spread would fail on an empty array.
    /// </summary>
    private static readonly int Rounds = BenchCommand.Scaled(500, 20);
    /// <summary>
    /// Keep this a multiple of 500, because Queries writes whole batches of 500 and would otherwise
    /// store more players than its figures name.
    /// </summary>
    private static readonly int Players = BenchCommand.Scaled(10_000, 500);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var shared = Directory.CreateTempSubdirectory("brisketvale-bench-").FullName;
        try
        {
            // The tester's id has to be known before the writer opens, since Open writes it into
            // that copy's settings. So a first copy adds the tester and is disposed before the
            // writer starts.
            string tester;
            using (var operatorCopy = Open(shared, "operator", []))
                tester = ServerGames.AddTester(operatorCopy);
            // The writer writes the bench's own collections, which testers alone may.
            using var writer = Open(shared, "writer", [tester]);
            // The reader has its own folder and settings but the same documents.db, which is what
            // makes it another copy on one file. It only listens, so it names no testers.
            using var reader = Open(shared, "reader", []);
            ServerGames.SignInAsTester(writer);
            // The list is built in full before the method returns, so the whole server part also
            // runs while these two copies are open. They are disposed on leaving the try, before
            // the finally deletes the folder that holds their database.
            return
            [
                RoundTrip("embedded", writer),
                ListenerDelay("embedded listener delay, another copy on one file", writer, reader),
                .. Queries("embedded", writer),
                .. ThroughServer(shared),
            ];
        }
        finally
        {
            Directory.Delete(shared, recursive: true);
        }
    }

    /// <summary>
    /// Clean-up runs inwards out: the two games close first, then the server they talk to, then the
    /// PostgreSQL that the server uses, and last the cluster's folder. Keep that nesting when
    /// adding anything that depends on one of them.
    /// </summary>
    private static List<(string, string)> ThroughServer(string shared)
    {
        var cluster = Directory.CreateTempSubdirectory("brisketvale-bench-postgres-").FullName;
        var postgres = LocalPostgres.Start(cluster);
        try
        {
            // Port 0 lets the system pick a free port, which AddressOf reads back once the server
            // runs. AddTester is evaluated while the arguments are built, so the tester is added
            // before the server starts, and what it returns is passed to the server as an
            // argument.
            var server = ServerHost
                .StartAsync([
                    $"--Server:Postgres={postgres.ConnectionString}",
                    "--Server:Address=http://127.0.0.1:0",
                    ServerGames.AddTester(postgres.ConnectionString),
                ])
                .GetAwaiter()
                .GetResult();
            try
            {
                var address = ServerHost.AddressOf(server);
                using var writer = ServerGames.Open(shared, "server-writer", address);
                using var reader = ServerGames.Open(shared, "server-reader", address);
                ServerGames.SignInAsTester(writer);
                return
                [
                    RoundTrip("server", writer),
                    ListenerDelay("server listener delay, another game on one server", writer, reader),
                    .. Queries("server", writer),
                ];
            }
            finally
            {
                server.StopAsync().GetAwaiter().GetResult();
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            postgres.Stop();
            Directory.Delete(cluster, recursive: true);
        }
    }

    /// <param name="testers">The testers' subject ids, which the copy's settings name.</param>
    private static PlatformServices Open(string shared, string name, string[] testers)
    {
        // Each name gets a folder with its own settings file, while the database path lies in the
        // shared folder, so every copy opened with the same shared folder meets the same
        // documents.
        var folder = Path.Join(shared, name);
        Directory.CreateDirectory(folder);
        var settings = new { database = new { path = Path.Join(shared, "documents.db"), testers } };
        File.WriteAllText(Path.Join(folder, SettingsFile.Name), Newtonsoft.Json.JsonConvert.SerializeObject(settings));
        return PlatformServices.Open(new(folder, TimeProvider.System));
    }

    private static (string, string) RoundTrip(string store, PlatformServices platform)
    {
        // Every round overwrites this one document, so the collection doesn't grow while it is
        // being timed.
        var document = platform.Documents.Collection("Bench").Document("round");
        var times = new double[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            var stopwatch = Stopwatch.StartNew();
            var write = document.SetAsync(
                new
                {
                    Round = round,
                    Player = "bench",
                    Level = 12,
                }
            );
            Until(write, platform);
            // The read is asked for only once the write has completed, so a round is the two waits
            // end to end and never an overlap of them.
            var read = document.GetAsync();
            Until(read, platform);
            times[round] = stopwatch.Elapsed.TotalMilliseconds;
        }
        return ($"{store} set-then-get round trip", Spread(times, "with a frame's answer each, no frame wait"));
    }

    /// <summary>An equality and an ordered, limited query, each asked again and again of many players' profiles.</summary>
    private static (string, string)[] Queries(string store, PlatformServices platform)
    {
        var players = platform.Documents.Collection("BenchPlayers");
        for (var first = 0; first < Players; first += 500)
        {
            // The levels are spread rather than rising with the id: player 1 gets 7919 % 2000 =
            // 1919 and player 2 gets 1838. As 7919 and 2000 share no factor, each run of 2,000
            // players holds each level once. Countries repeat every 40 players, so 10,000 players
            // put 250 in C7, and the limit of 100 really cuts the answer.
            var batch = new WriteBatch(platform.Documents);
            for (var player = first; player < first + 500; player++)
                batch.Set(
                    players.Document($"{player}"),
                    new
                    {
                        DisplayName = $"player {player}",
                        ReachLevel = (player * 7919L) % 2000,
                        Country = $"C{player % 40}",
                    }
                );
            // Each batch is committed before the next is built, so the queries below start only
            // when all players are stored.
            Until(batch.CommitAsync(), platform);
        }
        return
        [
            QueryTime(
                $"{store} query, \"DisplayName\" equals, of {Players:N0} players",
                players.WhereEqualTo("DisplayName", "player 4321"),
                platform
            ),
            QueryTime(
                $"{store} query, \"Country\" equals, \"ReachLevel\" descending, 100, of {Players:N0} players",
                players.WhereEqualTo("Country", "C7").OrderByDescending("ReachLevel").LimitTo(100),
                platform
            ),
        ];
    }

    private static (string, string) QueryTime(string name, Query query, PlatformServices platform)
    {
        var times = new double[Rounds / 5];
        for (var round = 0; round < times.Length; round++)
        {
            var stopwatch = Stopwatch.StartNew();
            Until(query.GetAsync(), platform);
            times[round] = stopwatch.Elapsed.TotalMilliseconds;
        }
        return (name, Spread(times, "with a frame's answer each"));
    }

    private static (string, string) ListenerDelay(string name, PlatformServices writer, PlatformServices reader)
    {
        // No round is numbered -1, so the first wait can't end before round 0 has been heard. A
        // snapshot without a Round sets it back to this value.
        var heard = -1L;
        var heardAt = 0L;
        using var listener = reader
            .Documents.Collection("Bench")
            .Document("heard")
            .Listen(snapshot =>
            {
                // The cast gives null for anything but a long, which is why the write below casts
                // its round to long.
                heard = snapshot.ToDictionary().GetValueOrDefault("Round") as long? ?? -1;
                // Stamped in the callback, so the sleep that follows the frame isn't counted in
                // the delay.
                heardAt = Stopwatch.GetTimestamp();
            });
        var delays = new double[Rounds / 5];
        for (var round = 0; round < delays.Length; round++)
        {
            var write = writer.Documents.Collection("Bench").Document("heard").SetAsync(new { Round = (long)round });
            Until(write, writer);
            // The delay starts when the writer has its answer, not when it asks, so the write's
            // own time is left out.
            var written = Stopwatch.GetTimestamp();
            while (heard != round)
            {
                // A frame every millisecond, as a game running fast would have.
                reader.BeginFrame();
                Thread.Sleep(1);
            }
            delays[round] = Stopwatch.GetElapsedTime(written, heardAt).TotalMilliseconds;
        }
        return (name, Spread(delays, "frames 1 ms apart"));
    }

    /// <summary>
    /// Runs frames back to back with no sleep, so a timed request doesn't include a wait for the
    /// next frame. A request that is already complete runs none. GetResult then rethrows a failed
    /// request's own exception, which ends the bench instead of yielding a false time.
    /// </summary>
    private static void Until(Task request, PlatformServices platform)
    {
        while (!request.IsCompleted)
            platform.BeginFrame();
        request.GetAwaiter().GetResult();
    }

    /// <summary>The median and the 99th percentile, with the machine's load average as they were taken.</summary>
    public static string Spread(IReadOnlyCollection<double> times, string how)
    {
        // Both positions are whole-number indexes into the sorted times. Of 500 they are 250 and
        // 495; of 100 they are 50 and 99, so there the 99th percentile is the slowest time. An
        // empty collection throws.
        var sorted = times.Order().ToArray();
        return $"median {sorted[sorted.Length / 2]:F2} ms, 99th percentile {sorted[sorted.Length * 99 / 100]:F2} ms over {times.Count} ({how}; load average {LoadAverage()})";
    }

    /// <summary>The last minute's load average, which others' work on a shared machine raises.</summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
