using System.Diagnostics;
using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>
/// Many listeners of one query on a server, spread over many games: how long after a write each is told of it.
/// Beside them, how long PostgreSQL takes to hear a notice of its own, in the same run. The server runs in a process
/// of its own, and the games in processes of ten, as devices and the server share no process: in one process, the
/// collections of 200 games' heap held every thread for nearly half of each round.
/// </summary>
public sealed class ListenerBench : IBench
{
    private static readonly TimeSpan Patience = GameProcess.Patience;

    /// <summary>The games a process plays.</summary>
    private const int GamesApart = 10;

    /// <summary>Set in a process of games: what it plays, as <see cref="Group.Arguments"/> gives it.</summary>
    private const string GroupVariable = "BRISKETVALE_LISTENER_GAMES";

    private const string Top = "top";
    private const string Cutoff = "cutoff";

    public IEnumerable<(string Name, string Value)> Figures()
    {
        if (Environment.GetEnvironmentVariable(GroupVariable) is { } group)
        {
            Play(group.Split(' '));
            return [];
        }
        var (documents, (games, each), (cutoffGames, cutoffEach), writes) = BenchCommand.IsShort
            ? (2_000, (10, 10), (20, 50), 5)
            : (10_000, (100, 10), (200, 50), 20);
        using var server = new BenchServer();
        server.AddDocuments("LBTeam", documents);
        server.AddDocuments(BenchServer.Profiles, documents);
        var address = server.Address;
        var folder = Directory.CreateTempSubdirectory("brisketvale-listeners-").FullName;
        // The writer plays here; the others in processes of their own.
        var writer = ServerGames.Open(folder, "game0", address);
        try
        {
            var ceiling = DatabaseBench.Spread(server.NoticeDelays(writes), "PostgreSQL alone, NOTIFY to LISTEN");
            // The teams are the bench's own collection, which testers alone may write; the profiles, their player's.
            ServerGames.SignInAsTester(writer);
            var top = Told(
                writer,
                new(address, folder, games, each, Top),
                writes,
                round =>
                    writer
                        .Documents.Collection("LBTeam")
                        .Document($"p{round}")
                        .UpdateAsync(new { TeamScore = 10_000L + round }),
                TimeSpan.Zero
            );
            ServerGames.Until(writer.Documents.AuthenticateAsync(null), writer);
            // Ten players updated lately; every write a second makes one more. The writing game speaks for them.
            server.Register(writer.Device.Id, 101 + writes);
            for (var player = 0; player < 10; player++)
                ServerGames.Until(
                    new CollectionReference(writer.Documents, BenchServer.Profiles)
                        .Document($"p{player}")
                        .UpdateAsync(new { LastUpdateTime = 1_000L + player }),
                    writer
                );
            var cutoff = Told(
                writer,
                new(address, folder, cutoffGames, cutoffEach, Cutoff),
                writes,
                round =>
                    new CollectionReference(writer.Documents, BenchServer.Profiles)
                        .Document($"p{100 + round}")
                        .UpdateAsync(new { LastUpdateTime = 2_000L + round }),
                TimeSpan.FromSeconds(1)
            );
            return
            [
                (
                    $"server listeners, {games * each:N0} of the top 100 of {documents:N0} teams over {games} games, told of a write",
                    $"{top}; ceiling {ceiling}"
                ),
                (
                    $"server listeners, {cutoffGames * cutoffEach:N0} of the profiles' cutoff query over {cutoffGames} games, one write a second",
                    $"{cutoff}; ceiling {ceiling}"
                ),
            ];
        }
        finally
        {
            writer.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What the listeners of all the games listen to, and how many there are.</summary>
    private sealed record Group(Uri Address, string Folder, int Games, int Each, string Kind)
    {
        /// <summary>What a process of games is given: this group's games from the first, so many.</summary>
        public string Arguments(int first, int count) => $"{Address} {Folder} {Each} {Kind} {first} {count}";
    }

    /// <summary>
    /// Starts the listeners, then makes the writes one after another, each once every listener was told of the last:
    /// the time from each write's issue to each listener's news of it.
    /// </summary>
    private static string Told(PlatformServices writer, Group group, int writes, Func<int, Task> write, TimeSpan apart)
    {
        var others = new List<Apart>();
        try
        {
            for (var first = 1; first < group.Games; first += GamesApart)
                others.Add(new(group.Arguments(first, Math.Min(GamesApart, group.Games - first))));
            using var own = new Listeners([writer], group.Each, group.Kind);
            own.WaitFirst();
            foreach (var other in others)
                other.Expect("ready");
            var (delays, answers) = (new List<double>(), new List<double>());
            // The first write, which the server and the games make their code ready for, is not counted.
            for (var round = 0; round <= writes; round++)
            {
                foreach (var other in others)
                    other.Arm(round);
                own.Arm(round);
                var issued = Stopwatch.GetTimestamp();
                var written = write(round);
                var answeredAt = 0L;
                written.ContinueWith(
                    _ => answeredAt = Stopwatch.GetTimestamp(),
                    TaskContinuationOptions.ExecuteSynchronously
                );
                var toldAt = own.WaitTold(round, () => written.IsCompleted);
                written.GetAwaiter().GetResult();
                foreach (var other in others)
                    toldAt.AddRange(other.Told(round));
                if (round > 0)
                {
                    delays.AddRange(toldAt.Select(at => Stopwatch.GetElapsedTime(issued, at).TotalMilliseconds));
                    answers.Add(Stopwatch.GetElapsedTime(issued, answeredAt).TotalMilliseconds);
                }
                var next = Stopwatch.GetElapsedTime(issued);
                if (next < apart)
                    Thread.Sleep(apart - next);
            }
            return $"{DatabaseBench.Spread(delays, $"{writes} writes after one not counted, from issue to each listener's news")}, slowest {delays.Max():F1} ms; "
                + $"the writes' own answers: median {answers.Order().ElementAt(answers.Count / 2):F1} ms";
        }
        finally
        {
            foreach (var other in others)
                other.Dispose();
        }
    }

    /// <summary>
    /// A process of games, as <see cref="GroupVariable"/> names them: "ready" once every listener has its first
    /// result; then, for each "round N" on its input, "armed N", and once each listener was told of the write,
    /// "told N" and the times, at the machine's clock that every process shares. Its input closed, it ends.
    /// </summary>
    private static void Play(string[] given)
    {
        var (address, folder, each, kind) = (
            new Uri(given[0]),
            given[1],
            int.Parse(given[2], CultureInfo.InvariantCulture),
            given[3]
        );
        var (first, count) = (
            int.Parse(given[4], CultureInfo.InvariantCulture),
            int.Parse(given[5], CultureInfo.InvariantCulture)
        );
        var games = Enumerable
            .Range(first, count)
            .AsParallel()
            .AsOrdered()
            .Select(game => ServerGames.Open(folder, $"game{game}", address))
            .ToList();
        try
        {
            using var listeners = new Listeners(games, each, kind);
            listeners.WaitFirst();
            Console.WriteLine("ready");
            while (Console.ReadLine() is { } line)
            {
                var round = int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
                listeners.Arm(round);
                Console.WriteLine($"armed {round}");
                Console.WriteLine($"told {round} {string.Join(' ', listeners.WaitTold(round, () => true))}");
            }
        }
        finally
        {
            foreach (var game in games)
                game.Dispose();
        }
    }

    /// <summary>The listeners of some games, each told of the round's write once.</summary>
    private sealed class Listeners : IDisposable
    {
        private readonly List<PlatformServices> games;
        private readonly long[] toldAt;
        private readonly List<ListenerRegistration> registrations = [];
        private int round = -1;
        private int first;

        public Listeners(List<PlatformServices> games, int each, string kind)
        {
            this.games = games;
            toldAt = new long[games.Count * each];
            for (var game = 0; game < games.Count; game++)
            for (var listener = 0; listener < each; listener++)
            {
                var number = game * each + listener;
                registrations.Add(
                    Query(kind, games[game].Documents)
                        .Listen(snapshot =>
                        {
                            if (round < 0)
                                Interlocked.Increment(ref first);
                            else if (toldAt[number] == 0 && snapshot.Count > 0 && IsTold(kind, snapshot, round))
                                toldAt[number] = Stopwatch.GetTimestamp();
                        })
                );
            }
        }

        public void WaitFirst() => Frames(() => Volatile.Read(ref first) >= toldAt.Length, "the first snapshots");

        /// <summary>Listens for the round's write; called between frames.</summary>
        public void Arm(int next)
        {
            Array.Clear(toldAt);
            round = next;
        }

        /// <summary>Runs frames until each listener was told of the round's write, and the other wait is done.</summary>
        public List<long> WaitTold(int told, Func<bool> done)
        {
            Frames(() => done() && toldAt.All(at => at != 0), $"write {told}");
            return [.. toldAt];
        }

        public void Dispose()
        {
            foreach (var registration in registrations)
                registration.Stop();
        }

        private static Query Query(string kind, IDocumentDatabase store) =>
            kind == Top
                ? store.Collection("LBTeam").OrderByDescending("TeamScore").LimitTo(100)
                : new CollectionReference(store, BenchServer.Profiles)
                    .WhereGreaterThan("LastUpdateTime", 500L)
                    .OrderByDescending("LastUpdateTime")
                    .OrderByDescending("ReachLevel");

        private static bool IsTold(string kind, QuerySnapshot snapshot, int round) =>
            kind == Top
                ? snapshot.Documents[0].Fields!.Value<long>("TeamScore") == 10_000L + round
                : snapshot.Documents[0].Fields!.Value<long>("LastUpdateTime") == 2_000L + round;

        private void Frames(Func<bool> done, string what)
        {
            var waited = Stopwatch.StartNew();
            while (!done())
            {
                if (waited.Elapsed > Patience)
                    throw new TimeoutException($"The games waited more than {Patience.TotalSeconds:0} s for {what}.");
                // Frames 1 ms apart; the few games of a process take turns, as the machine's cores are the processes'.
                foreach (var game in games)
                    game.BeginFrame();
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>A process of games, started at once, told each round and asked what its listeners were told.</summary>
    private sealed class Apart(string arguments) : IDisposable
    {
        private readonly GameProcess process = new(nameof(ListenerBench), new() { [GroupVariable] = arguments });

        public void Arm(int round)
        {
            process.Tell($"round {round}");
            process.Expect($"armed {round}");
        }

        public IEnumerable<long> Told(int round) =>
            process
                .Expect($"told {round}")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Skip(2)
                .Select(at => long.Parse(at, CultureInfo.InvariantCulture));

        public void Expect(string start) => process.Expect(start);

        public void Dispose() => process.Dispose();
    }
}
