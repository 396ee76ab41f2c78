/*
 * Runs the document server inside this process against a PostgreSQL that each round kills and
 * starts again. Run sets up a connection counter and a KillGround, whose callback starts the
 * server, and then alternates between pumping the writers on its own thread and letting a
 * background task time the outage. The writers advance through ServerKillsCommand.Pump, so each
 * wait for them goes through it. Faults gather in one list, and after the rounds the writers are
 * stopped, drained and checked while the server still runs.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Diagnostics.Metrics;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;

namespace Brisketvale.Dev;

/// <summary>
/// Kills the server's PostgreSQL at random moments while several games stream writes through the server, starts it
/// again after a while, and fails unless every acknowledged write is there, every game writes again within 2 s of
/// PostgreSQL's return, and the games opened fewer than 10 connections while it was down.
/// </summary>
public static class PostgresKillsCommand
{
    // PostgreSQL dies at most this long after every game has had a write acknowledged, and stays down up to the other.
    private const int LongestRun = 2000;
    /// <summary>
    /// Random.Next leaves out its upper bound, so an outage is 0 to 2999 ms long.
    /// </summary>
    private const int LongestOutage = 3000;
    /// <summary>
    /// The limit covers all games together and is itself a fault: 9 connections in an outage pass,
    /// 10 fail.
    /// </summary>
    private const int MostConnections = 10;
    private static readonly TimeSpan LongestRecovery = TimeSpan.FromSeconds(2);

    public static Command Create() =>
        NumberCommand.Create(
            "postgres-kills",
            "Kill the server's PostgreSQL at random moments under writes, and fail on a lost write or a slow recovery.",
            ("--times", "How many kills.", 10),
            ("--clients", "How many games write at once.", 4),
            Run
        );

    private static int Run(int times, int clientCount)
    {
        var clock = Stopwatch.StartNew();
        // Raised by the listener's callback on the server's threads while this method reads it,
        // hence Interlocked and Volatile.
        var connections = 0;
        using var meter = CountConnections(() => Interlocked.Increment(ref connections));
        WebApplication? server = null;
        // Seeded with the number of kills, so equal --times start from the same random sequence.
        var random = new Random(times);
        List<string> faults = [];
        // The server lives through the kills in this process, so the games' connections to it can be counted.
        var ground = new KillGround(
            "postgres-kills",
            clientCount,
            random,
            (postgres, tester) =>
            {
                // Port 0 lets the system pick a free port, so the address can only be read once
                // the server has started.
                server = ServerHost
                    .StartAsync([
                        $"--Server:Postgres={postgres.ConnectionString}",
                        "--Server:Address=http://127.0.0.1:0",
                        "--Logging:LogLevel:Default=Warning",
                        tester,
                    ])
                    .GetAwaiter()
                    .GetResult();
                return ServerHost.AddressOf(server);
            }
        );
        var (postgres, writers) = (ground.Postgres, ground.Writers);
        var slowest = TimeSpan.Zero;
        var mostConnections = 0;
        try
        {
            // A fault lets its own round finish but starts no further one.
            for (var kill = 1; kill <= times && faults.Count == 0; kill++)
            {
                var before = writers.Select(writer => writer.Acknowledged).ToArray();
                if (!ServerKillsCommand.Pump(writers, () => WroteSince(writers, before)))
                    faults.Add($"Kill {kill}: the games wrote nothing through the server.");
                var lifetime = random.Next(LongestRun);
                var outage = random.Next(LongestOutage);
                var connectionsBefore = 0;
                // Killed from another thread, so that the moment falls anywhere in the games' frames and requests.
                var killing = Task.Run(async () =>
                {
                    await Task.Delay(lifetime);
                    postgres.Kill();
                    // Read just after the kill, so that connections opened while PostgreSQL was
                    // still up don't count against the outage.
                    connectionsBefore = Volatile.Read(ref connections);
                    await Task.Delay(outage);
                    postgres.StartAgain();
                });
                ServerKillsCommand.Pump(writers, () => killing.IsCompleted);
                // Rethrows what failed in the task, and makes sure connectionsBefore has been
                // written before it is read below.
                killing.GetAwaiter().GetResult();
                var opened = Volatile.Read(ref connections) - connectionsBefore;
                var back = Stopwatch.StartNew();
                // A fresh snapshot, so that only writes acknowledged after the return count as
                // recovery.
                before = [.. writers.Select(writer => writer.Acknowledged)];
                // The result can be ignored: Pump gives up only after 60 s, which the check
                // against LongestRecovery reports anyway.
                ServerKillsCommand.Pump(writers, () => WroteSince(writers, before));
                slowest = back.Elapsed > slowest ? back.Elapsed : slowest;
                mostConnections = Math.Max(mostConnections, opened);
                Console.WriteLine(
                    $"kill {kill} of {times}, {lifetime} ms into writing, down {outage} ms: the games opened {opened} "
                        + $"connections meanwhile and all wrote again {back.ElapsedMilliseconds} ms after its return; "
                        + $"{writers.Sum(writer => writer.Acknowledged)} writes acknowledged, "
                        + $"{writers.Sum(writer => writer.Failed)} failed"
                );
                if (back.Elapsed > LongestRecovery)
                    faults.Add(
                        $"Kill {kill}: the games wrote again only {back.Elapsed.TotalSeconds:0.0} s after its return."
                    );
                if (opened >= MostConnections)
                    faults.Add($"Kill {kill}: the games opened {opened} connections while PostgreSQL was down.");
            }
            foreach (var writer in writers)
                writer.Stop();
            // Stopped writers still need frames to take in their outstanding answers, so they are
            // pumped until idle before being checked.
            if (!ServerKillsCommand.Pump(writers, () => writers.All(writer => writer.IsIdle)))
                faults.Add("The last writes were never answered.");
            foreach (var writer in writers)
                faults.AddRange(writer.Faults);
            foreach (var writer in writers)
                faults.AddRange(writer.Check(ground.Games));
        }
        finally
        {
            // The server stops before the ground closes, and Close gets the fault list before
            // Report reads it.
            server!.StopAsync().GetAwaiter().GetResult();
            ground.Close(faults);
        }
        return Work.Report(
            $"{times} kills of PostgreSQL in {clock.Elapsed.TotalMinutes:0.0} min under {clientCount} games: "
                + $"{writers.Sum(writer => writer.Acknowledged)} writes acknowledged, all found whole; "
                + $"{writers.Sum(writer => writer.Failed)} failed while it was down; at most {mostConnections} "
                + $"connections opened during an outage, {connections} in all; every game wrote again within "
                + $"{slowest.TotalMilliseconds:0} ms of its return",
            faults
        );
    }

    /// <summary>
    /// Pairs counts by position, so the snapshot must come from the same list in the same order.
    /// From 5 and 8, counts of 6 and 8 give false, 6 and 9 true.
    /// </summary>
    private static bool WroteSince(List<KillWriter> writers, long[] before) =>
        writers.Select((writer, i) => writer.Acknowledged > before[i]).All(wrote => wrote);

    /// <summary>Calls back for each connection that the server in this process takes.</summary>
    private static MeterListener CountConnections(Action opened)
    {
        var listener = new MeterListener
        {
            InstrumentPublished = (instrument, listening) =>
            {
                if (
                    instrument is
                    { Meter.Name: "Microsoft.AspNetCore.Server.Kestrel", Name: "kestrel.active_connections" }
                )
                    listening.EnableMeasurementEvents(instrument);
            },
        };
        // The instrument reports changes as long values, and a callback set for another type would
        // not receive them.
        listener.SetMeasurementEventCallback<long>(
            (_, change, _, _) =>
            {
                // The instrument goes up when a connection opens and down when it closes. Counting
                // rises alone gives 3 for three opened and two closed, not 1.
                if (change > 0)
                    opened();
            }
        );
        // Started after both callbacks are set, since Start at once publishes the instruments that
        // already exist. The caller must dispose the listener to end the counting.
        listener.Start();
        return listener;
    }
}
