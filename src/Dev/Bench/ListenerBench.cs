using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// Many listeners of one query on a server, spread over many games: how long after a write each is told of it.
/// Beside them, how long PostgreSQL takes to hear a notice of its own, in the same run.
/// </summary>
public sealed class ListenerBench : IBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var (documents, (games, each), (cutoffGames, cutoffEach), writes) = BenchCommand.IsShort
            ? (2_000, (10, 10), (20, 50), 5)
            : (10_000, (100, 10), (200, 50), 20);
        using var server = new BenchServer();
        server.AddDocuments("LBTeam", documents);
        server.AddDocuments(BenchServer.Profiles, documents);
        var folder = Directory.CreateTempSubdirectory("brisketvale-listeners-").FullName;
        var opened = new List<PlatformServices>();
        try
        {
            for (var game = 0; game < Math.Max(games, cutoffGames); game++)
                opened.Add(ServerGames.Open(folder, $"game{game}", server.Address));
            var ceiling = DatabaseBench.Spread(server.NoticeDelays(writes), "PostgreSQL alone, NOTIFY to LISTEN");
            var top = Told(
                opened[..games],
                each,
                store => store.Collection("LBTeam").OrderByDescending("TeamScore").LimitTo(100),
                writes,
                (store, round) =>
                    store.Collection("LBTeam").Document($"p{round}").UpdateAsync(new { TeamScore = 10_000L + round }),
                (snapshot, round) => snapshot.Documents[0].Fields!.Value<long>("TeamScore") == 10_000L + round,
                TimeSpan.Zero
            );
            // Ten players updated lately; every write a second makes one more. The writing game speaks for them.
            server.Register(opened[0].Device.Id, 100 + writes);
            for (var player = 0; player < 10; player++)
                ServerGames.Until(
                    new CollectionReference(opened[0].Documents, BenchServer.Profiles)
                        .Document($"p{player}")
                        .UpdateAsync(new { LastUpdateTime = 1_000L + player }),
                    opened[0]
                );
            var cutoff = Told(
                opened[..cutoffGames],
                cutoffEach,
                store =>
                    new CollectionReference(store, BenchServer.Profiles)
                        .WhereGreaterThan("LastUpdateTime", 500L)
                        .OrderByDescending("LastUpdateTime")
                        .OrderByDescending("ReachLevel"),
                writes,
                (store, round) =>
                    new CollectionReference(store, BenchServer.Profiles)
                        .Document($"p{100 + round}")
                        .UpdateAsync(new { LastUpdateTime = 2_000L + round }),
                (snapshot, round) => snapshot.Documents[0].Fields!.Value<long>("LastUpdateTime") == 2_000L + round,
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
            foreach (var game in opened)
                game.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Starts the listeners, then makes the writes one after another, each once every listener was told of the last:
    /// the time from each write's issue to each listener's news of it.
    /// </summary>
    private static string Told(
        List<PlatformServices> games,
        int each,
        Func<IDocumentDatabase, Query> query,
        int writes,
        Func<IDocumentDatabase, int, Task> write,
        Func<QuerySnapshot, int, bool> isTold,
        TimeSpan apart
    )
    {
        var round = -1;
        var toldAt = new long[games.Count * each];
        var registrations = new List<ListenerRegistration>();
        var first = 0;
        for (var game = 0; game < games.Count; game++)
        for (var listener = 0; listener < each; listener++)
        {
            var number = game * each + listener;
            registrations.Add(
                query(games[game].Documents)
                    .Listen(snapshot =>
                    {
                        if (round < 0)
                            Interlocked.Increment(ref first);
                        else if (toldAt[number] == 0 && snapshot.Count > 0 && isTold(snapshot, round))
                            toldAt[number] = Stopwatch.GetTimestamp();
                    })
            );
        }
        Frames(games, () => Volatile.Read(ref first) >= toldAt.Length, "the first snapshots");
        var (delays, answers) = (new List<double>(), new List<double>());
        for (round = 0; round < writes; round++)
        {
            Array.Clear(toldAt);
            var issued = Stopwatch.GetTimestamp();
            var written = write(games[0].Documents, round);
            var answeredAt = 0L;
            written.ContinueWith(
                _ => answeredAt = Stopwatch.GetTimestamp(),
                TaskContinuationOptions.ExecuteSynchronously
            );
            Frames(games, () => written.IsCompleted && toldAt.All(at => at != 0), $"write {round}");
            written.GetAwaiter().GetResult();
            delays.AddRange(toldAt.Select(at => Stopwatch.GetElapsedTime(issued, at).TotalMilliseconds));
            answers.Add(Stopwatch.GetElapsedTime(issued, answeredAt).TotalMilliseconds);
            var next = Stopwatch.GetElapsedTime(issued);
            if (next < apart)
                Thread.Sleep(apart - next);
        }
        foreach (var registration in registrations)
            registration.Stop();
        return $"{DatabaseBench.Spread(delays, $"{writes} writes, from issue to each listener's news")}, slowest {delays.Max():F1} ms; "
            + $"the writes' own answers: median {answers.Order().ElementAt(answers.Count / 2):F1} ms";
    }

    private static void Frames(List<PlatformServices> games, Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The games waited more than {Patience.TotalSeconds:0} s for {what}.");
            // Each game is a device of its own: their frames run side by side.
            Parallel.ForEach(games, game => game.BeginFrame());
        }
    }
}
