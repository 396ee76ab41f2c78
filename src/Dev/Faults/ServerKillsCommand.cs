using System.CommandLine;
using System.Diagnostics;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// Kills the document server at random moments while several games stream writes through it, starts it again on the
/// same PostgreSQL, and fails unless every write that it acknowledged is there and no document is half written.
/// </summary>
public static class ServerKillsCommand
{
    // The server dies at most this long after every game has had a write acknowledged by it.
    private const int LongestRun = 2000;
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    public static Command Create() =>
        NumberCommand.Create(
            "server-kills",
            "Kill the document server at random moments under writes, and fail on a lost or half-written document.",
            ("--times", "How many kills.", 50),
            ("--clients", "How many games write at once.", 4),
            Run
        );

    private static int Run(int times, int clientCount)
    {
        var clock = Stopwatch.StartNew();
        var address = ServerGames.FreeAddress();
        var random = new Random(times);
        List<string> faults = [];
        var ground = new KillGround("server-kills", clientCount, random, (_, _) => address);
        var (postgres, writers) = (ground.Postgres, ground.Writers);
        try
        {
            for (var kill = 1; kill <= times && faults.Count == 0; kill++)
            {
                using var server = ServerGames.StartServer(postgres.ConnectionString, address, ground.Tester);
                var before = writers.Select(writer => writer.Acknowledged).ToArray();
                if (!Pump(writers, () => writers.Select((writer, i) => writer.Acknowledged > before[i]).All(b => b)))
                    faults.Add($"Kill {kill}: the games wrote nothing through the server in {LongestWait}.");
                var lifetime = random.Next(LongestRun);
                // Killed from another thread, so that the moment falls anywhere in the games' frames and requests.
                var killing = Task.Run(async () =>
                {
                    await Task.Delay(lifetime);
                    server.Kill(entireProcessTree: true);
                    await server.WaitForExitAsync();
                });
                Pump(writers, () => killing.IsCompleted);
                killing.GetAwaiter().GetResult();
                Console.WriteLine(
                    $"kill {kill} of {times}, {lifetime} ms into writing: {writers.Sum(writer => writer.Acknowledged)} writes acknowledged, {writers.Sum(writer => writer.Failed)} failed"
                );
            }
            using (var last = ServerGames.StartServer(postgres.ConnectionString, address, ground.Tester))
            {
                foreach (var writer in writers)
                    writer.Stop();
                if (!Pump(writers, () => writers.All(writer => writer.IsIdle)))
                    faults.Add("The last writes were never answered.");
                foreach (var writer in writers)
                    faults.AddRange(writer.Faults);
                foreach (var writer in writers)
                    faults.AddRange(writer.Check(ground.Games));
                last.Kill(entireProcessTree: true);
                last.WaitForExit();
            }
        }
        finally
        {
            ground.Close(faults);
        }
        var acknowledged = writers.Sum(writer => writer.Acknowledged);
        var failed = writers.Sum(writer => writer.Failed);
        return Work.Report(
            $"{times} kills of the server in {clock.Elapsed.TotalMinutes:0.0} min under {clientCount} games: "
                + $"{acknowledged} writes acknowledged, all found whole; {failed} failed as the server died",
            faults
        );
    }

    /// <summary>Runs the games' frames and writes until the condition holds, or for a minute at most.</summary>
    internal static bool Pump(List<KillWriter> writers, Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > LongestWait)
                return false;
            foreach (var writer in writers)
                writer.Frame();
            Thread.Sleep(1);
        }
        return true;
    }
}
