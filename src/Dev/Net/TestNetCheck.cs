using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// The document server and three games, each a host of its own on a test net whose every link is slow, over https
/// with a certificate made for the run. A write is heard by the other games within a second; one game cut off for a
/// while sees its requests fail clearly while the others go on, and catches up once joined again; no acknowledged
/// write is lost.
/// </summary>
public static class TestNetCheck
{
    /// <summary>Each link, both ways: 70 to 130 ms, evenly spread, so a write crosses four of them to be heard.</summary>
    public const string LinkDelay = "100+30U";
    private const int ShortestLinkDelay = 70;
    public const int CutSeconds = 10;

    /// <summary>How many writes before the cut in the short form, which CI runs.</summary>
    public const int ShortForm = 12;

    /// <summary>The test net's own collection, which the games write as the tools' tester.</summary>
    private const string Collection = "TestNet";
    private const string Server = "server";
    private const int Port = 5443;
    private static readonly TimeSpan HeardWithin = TimeSpan.FromSeconds(1);

    /// <summary>
    /// As long, and a round trip more: a game holds what it hears while a write of its own is on its way, so that its
    /// listeners never tell a state older than its own write.
    /// </summary>
    private static readonly TimeSpan HeardWhileWriting = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan WriteEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The longest a cut-off game waits for a request to be answered or to fail: a ping unanswered (2 s and 3 s), or a
    /// wait to connect again and the try (5 s and 5 s), and a margin for a busy machine.
    /// </summary>
    private static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(12);

    /// <summary>The longest a game cut off takes to hear what it missed, once joined again.</summary>
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(15);

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    /// <summary>The tools' server command on the server's host, on the run's own cluster.</summary>
    private static ProcessStartInfo ServerOn(TestNet net, string cluster, params string[] arguments) =>
        net.On(
            Server,
            NetGame.DotnetHost,
            [typeof(TestNetCheck).Assembly.Location, "server", "--cluster", cluster, .. arguments]
        );

    /// <summary>
    /// Makes the tools' tester in the server's cluster, as its operator does, and gives the server's setting that names
    /// it.
    /// </summary>
    private static string NewTester(TestNet net, string cluster)
    {
        var start = ServerOn(net, cluster, "--new-tester", ServerGames.TesterEmail);
        (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
        using var making = Process.Start(start)!;
        var errors = making.StandardError.ReadToEndAsync();
        making.StandardInput.WriteLine(ServerGames.TesterPassword);
        making.StandardInput.Close();
        var said = making.StandardOutput.ReadToEnd();
        making.WaitForExit();
        return said.Split([' ', '\n'], StringSplitOptions.TrimEntries)
                .LastOrDefault(word => word.StartsWith("--Server:Testers:0=", StringComparison.Ordinal))
            ?? throw new StartupException($"The tools' tester was not made: {said} {errors.Result}");
    }

    /// <summary>Runs the check, telling its figures as they come; the faults it found.</summary>
    /// <param name="writes">How many writes the games take turns at before the cut.</param>
    public static List<string> Run(int writes, Action<string> tell)
    {
        List<string> faults = [];
        tell($"load average at the start: {Load()}");
        using var net = TestNet.Start([Server, "game1", "game2", "game3"], LinkDelay);
        Process? server = null;
        List<NetGame> games = [];
        try
        {
            var address = net.AddressOf(Server);
            var (certificate, key) = (Path.Join(net.Folder, "server.crt"), Path.Join(net.Folder, "server.key"));
            SelfSignedCertificate.Write(certificate, key, address);
            var clock = Stopwatch.StartNew();
            var cluster = Path.Join(net.Folder, "postgres");
            var tester = NewTester(net, cluster);
            server = ServerGames.Serve(
                ServerOn(
                    net,
                    cluster,
                    tester,
                    "--address",
                    $"https://{address}:{Port}",
                    $"--Server:CertificatePath={certificate}",
                    $"--Server:CertificateKeyPath={key}"
                )
            );
            var serverAddress = new Uri($"https://{address}:{Port}");
            games =
            [
                .. new[] { "game1", "game2", "game3" }.Select(host =>
                    NetGame.Start(net, host, serverAddress, certificate)
                ),
            ];
            if (games.AsParallel().All(game => game.Listen(Collection, LongestStart)))
            {
                tell($"server and three games up, listening, in {clock.Elapsed.TotalSeconds:0.0} s");
                faults.AddRange(Spread(games, writes, tell));
                faults.AddRange(Cut(net, games, tell));
                faults.AddRange(Kept(games, tell));
            }
            else
                faults.Add("The games' listeners were not heard from in a minute.");
            faults.AddRange(Faults(games));
            tell($"load average at the end: {Load()}");
            if (faults.Count > 0)
                faults.Add(
                    $"The games' folders and the server's PostgreSQL are kept in {net.Folder} until the next run."
                );
            net.KeepsFolder = faults.Count > 0;
            return faults;
        }
        finally
        {
            foreach (var game in games)
                game.Dispose();
            server?.Kill(entireProcessTree: true);
            server?.Dispose();
        }
    }

    /// <summary>
    /// (a) Each game writes in turn, one write at a time; each write is heard by the two others within a second. (A
    /// game holds what it hears while a write of its own is on its way, so writes at once are heard later: see (b).)
    /// </summary>
    private static IEnumerable<string> Spread(List<NetGame> games, int writes, Action<string> tell)
    {
        // Each game's first write and what it first hears run code that the games and the server make ready then:
        // on a busy machine, the very first write was heard 2.5 s after it was made, and the rest within the second.
        foreach (var game in games)
        {
            game.Write(Collection, $"ready-{game.Name}");
            Until(() => Settled(games, [$"ready-{game.Name}"]), LongestCatchUp);
        }
        List<string> ids = [];
        for (var write = 0; write < writes; write++)
        {
            var writer = games[write % games.Count];
            ids.Add($"spread-{writer.Name}-{write}");
            writer.Write(Collection, ids[^1]);
            Until(() => Settled(games, ids[^1..]), LongestCatchUp);
        }
        var (delays, faults) = Delays(games, ids, HeardWithin);
        tell(
            $"(a) {writes} writes, each heard by the two other games: {Figures(delays)}; "
                + $"acknowledged to its writer in {Figures(ids.Select(id => Answer(games, id)).OfType<long>())}"
        );
        // Four links lie between a writer and the server's answer, each at least this slow.
        var fastest = ids.Select(id => Answer(games, id)).OfType<long>().DefaultIfEmpty(long.MaxValue).Min();
        if (fastest < 4 * ShortestLinkDelay)
            faults.Add($"The links are not slow: a write was acknowledged in {fastest} ms.");
        return faults.Select(fault => $"(a) {fault}");
    }

    /// <summary>
    /// (b) One game is cut off while all three go on writing: its requests fail clearly, the others hear each other
    /// as before, and once joined again it hears what it missed.
    /// </summary>
    private static IEnumerable<string> Cut(TestNet net, List<NetGame> games, Action<string> tell)
    {
        var (cut, others) = (games[^1], games[..^1]);
        List<string> faults = [];
        List<string> othersWrote = [];
        List<string> cutWrote = [];
        net.Cut(cut.Name);
        var cutAt = NetGame.Now;
        // The three games take turns, a write of each game every 750 ms, so some are on their way at once.
        for (var tick = 0; NetGame.Now - cutAt < CutSeconds * 1000; tick++)
        {
            var writer = games[tick % games.Count];
            (writer == cut ? cutWrote : othersWrote).Add($"cut-{writer.Name}-{tick}");
            writer.Write(Collection, $"cut-{writer.Name}-{tick}");
            Thread.Sleep(WriteEvery);
        }
        net.Heal(cut.Name);
        var healedAt = NetGame.Now;

        Until(() => Settled(others, othersWrote), LongestCatchUp);
        var (delays, heardFaults) = Delays(others, othersWrote, HeardWhileWriting);
        faults.AddRange(heardFaults.Select(fault => $"(b) {fault}"));
        tell(
            $"(b) {othersWrote.Count} writes of the two games left during the {CutSeconds} s cut, heard by the other: "
                + Figures(delays)
        );
        var caughtUp = Until(
            () => othersWrote.All(id => !IsAcked(games, id) || cut.Heard.ContainsKey(id)),
            LongestCatchUp
        );
        var lastHeard = othersWrote.Select(id => cut.Heard.GetValueOrDefault(id)).Max();
        if (caughtUp)
            tell($"(b) {cut.Name} heard all it missed {lastHeard - healedAt} ms after it was joined again");
        else
            faults.Add(
                $"(b) {cut.Name} did not hear, within {LongestCatchUp.TotalSeconds} s of being joined again, "
                    + $"{othersWrote.Count(id => !cut.Heard.ContainsKey(id))} of the {othersWrote.Count} writes it missed."
            );

        Until(() => cutWrote.All(id => cut.Acked.ContainsKey(id) || cut.Failed.ContainsKey(id)), LongestAnswer);
        var failed = cutWrote.Where(cut.Failed.ContainsKey).Select(id => cut.Failed[id]).ToList();
        var acked = cutWrote.Where(cut.Acked.ContainsKey).Select(id => cut.Acked[id]).ToList();
        var unanswered = cutWrote.Count - failed.Count - acked.Count;
        var messages = string.Join("\", \"", failed.Select(failure => failure.Message).Distinct());
        tell(
            $"(b) {cut.Name}'s {cutWrote.Count} writes during the cut: {failed.Count} failed, \"{messages}\", after "
                + $"{Figures(failed.Select(failure => failure.Answered - failure.Sent))}; {acked.Count} acknowledged"
                + (acked.Count == 0 ? "" : $" after {Figures(acked.Select(answer => answer.Answered - answer.Sent))}")
        );
        if (failed.Count == 0)
            faults.Add($"(b) None of {cut.Name}'s requests failed while it was cut off.");
        if (unanswered > 0)
            faults.Add(
                $"(b) {unanswered} of {cut.Name}'s requests were neither answered nor failed in {LongestAnswer}."
            );
        var answers = failed.Select(failure => (failure.Sent, failure.Answered)).Concat(acked);
        foreach (
            var (sent, answered) in answers.Where(answer =>
                answer.Answered - answer.Sent > LongestAnswer.TotalMilliseconds
            )
        )
            faults.Add($"(b) A request of {cut.Name} was answered only after {answered - sent} ms.");

        // Joined again, it is heard as before.
        List<string> after = [.. Enumerable.Range(0, 3).Select(n => $"after-{cut.Name}-{n}")];
        foreach (var id in after)
        {
            cut.Write(Collection, id);
            Thread.Sleep(WriteEvery);
        }
        Until(() => Settled(games, after), LongestCatchUp);
        var (afterDelays, afterFaults) = Delays(games, after, HeardWithin);
        faults.AddRange(afterFaults.Select(fault => $"(b) after the cut: {fault}"));
        tell($"(b) {cut.Name}'s writes once joined again, heard by the two others: {Figures(afterDelays)}");
        return faults;
    }

    /// <summary>(c) Every write acknowledged to any game is in the store, and every game heard it.</summary>
    private static IEnumerable<string> Kept(List<NetGame> games, Action<string> tell)
    {
        var acked = games.SelectMany(game => game.Acked.Keys).ToHashSet();
        var failed = games.SelectMany(game => game.Failed.Keys).ToHashSet();
        if (games[0].Read(Collection, LongestAnswer) is not { } stored)
        {
            yield return "(c) The collection could not be read at the end.";
            yield break;
        }
        var lost = acked.Except(stored).Order().ToList();
        tell(
            $"(c) {acked.Count} writes acknowledged, {acked.Count - lost.Count} of them in the store; "
                + $"of {failed.Count} that failed, {failed.Intersect(stored).Count()} were written all the same"
        );
        if (lost.Count > 0)
            yield return $"(c) Acknowledged and not in the store: {string.Join(", ", lost)}";
        foreach (var game in games)
            if (acked.Where(id => !game.Heard.ContainsKey(id)).ToList() is { Count: > 0 } unheard)
                yield return $"(c) {game.Name} never heard {string.Join(", ", unheard)}";
    }

    /// <summary>For each write, how long after it was sent each other game heard it; the faults of those too late.</summary>
    private static (List<long> Delays, List<string> Faults) Delays(
        List<NetGame> games,
        List<string> ids,
        TimeSpan within
    )
    {
        List<long> delays = [];
        List<string> faults = [];
        foreach (var id in ids)
        {
            if (
                games.FirstOrDefault(game => game.Acked.ContainsKey(id) || game.Failed.ContainsKey(id))
                is not { } writer
            )
            {
                faults.Add($"{id} was never answered to its writer.");
                continue;
            }
            if (!writer.Acked.TryGetValue(id, out var answer))
            {
                faults.Add($"{id} failed: {writer.Failed[id].Message}");
                continue;
            }
            foreach (var other in games.Where(game => game != writer))
                if (!other.Heard.TryGetValue(id, out var heard))
                    faults.Add($"{other.Name} never heard {id}.");
                else
                {
                    var delay = heard - answer.Sent;
                    delays.Add(delay);
                    if (delay > within.TotalMilliseconds)
                        faults.Add($"{other.Name} heard {id} {delay} ms after it was sent.");
                }
        }
        return (delays, faults);
    }

    /// <summary>Whether every write was answered to its writer, and heard by every game if it was acknowledged.</summary>
    private static bool Settled(List<NetGame> games, List<string> ids) =>
        ids.All(id =>
            games.Any(game => game.Failed.ContainsKey(id))
            || IsAcked(games, id) && games.All(game => game.Heard.ContainsKey(id))
        );

    private static long? Answer(List<NetGame> games, string id) =>
        games
            .Select(game => game.Acked.TryGetValue(id, out var answer) ? answer.Answered - answer.Sent : (long?)null)
            .FirstOrDefault(time => time is not null);

    private static bool IsAcked(List<NetGame> games, string id) => games.Any(game => game.Acked.ContainsKey(id));

    private static IEnumerable<string> Faults(List<NetGame> games) => games.SelectMany(game => game.Faults);

    /// <summary>Median, 99th percentile and most, in milliseconds.</summary>
    private static string Figures(IEnumerable<long> times)
    {
        var sorted = times.Order().ToList();
        if (sorted.Count == 0)
            return "none";
        long At(double share) => sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(share * sorted.Count) - 1)];
        return $"median {At(0.5)} ms, 99th percentile {At(0.99)} ms, most {sorted[^1]} ms over {sorted.Count}";
    }

    private static bool Until(Func<bool> done, TimeSpan longest)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > longest)
                return false;
            Thread.Sleep(10);
        }
        return true;
    }

    private static string Load() => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]);
}
