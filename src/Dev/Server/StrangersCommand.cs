using System.CommandLine;
using System.Diagnostics;
using Brisketvale.Server;

namespace Brisketvale.Dev;

/// <summary>
/// A few strangers' worst against a server of its own, each attack on a fresh one, beside another player who gets and
/// queries every 100 ms from a process of its own. It fails where the server's memory grows past its ceiling (the
/// attack then stops at once, so that a server without one cannot take the machine's), keeps what the attack made it
/// hold a few seconds after the sockets closed, answers the other player late or not at all, or tells anyone that the
/// document store is unavailable while PostgreSQL runs.
/// </summary>
public static class StrangersCommand
{
    /// <summary>
    /// The slowest that another player's answer may be while strangers attack, on a machine loaded no more than its
    /// cores; on one loaded beyond them, as many times that as the load before the attack is over the cores.
    /// </summary>
    private const double Slowest = 250;

    /// <summary>
    /// How much slower than its slowest before the attack another player's answer may be, where a loaded machine makes
    /// those slower than <see cref="Slowest"/> allows for.
    /// </summary>
    private const double MostSlower = 5;

    /// <summary>
    /// The share of the ceiling that may stay a few seconds after the strangers' sockets closed: what a busy minute
    /// leaves of the server's lasting parts (its threads, the code compiled for the requests, the database's
    /// connections), not of the work, which held many times as much.
    /// </summary>
    private const int KeptShare = 8;

    private static readonly TimeSpan GivenBack = TimeSpan.FromSeconds(5);

    /// <summary>How long the other player asks before the attack, for the figure its answers are judged against.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);

    public static Command Create()
    {
        var isShort = new Option<bool>("--short") { Description = "A little of each attack, as CI runs it." };
        var ceiling = new Option<int>("--ceiling")
        {
            Description = "The MiB that the server may hold beyond its memory at rest, as its setting MemoryMiB.",
            DefaultValueFactory = _ => new ServerSettings().MemoryMiB,
        };
        var only = new Option<string?>("--only") { Description = "Only the attacks whose name holds this." };
        var command = new Command(
            "strangers",
            "Run a few strangers' worst against a server of its own beside another player; fail on memory past the "
                + "ceiling or kept, another player's answer late or failed, or the store told unavailable."
        )
        {
            isShort,
            ceiling,
            only,
        };
        command.SetAction(given =>
            Run(
                given.GetValue(isShort) ? StrangerAttacks.Short : StrangerAttacks.Full,
                (long)given.GetValue(ceiling) << 20,
                given.GetValue(only)
            )
        );
        return command;
    }

    /// <summary>The other player, as a program that the command starts beside each server.</summary>
    public static Command CreatePlayer()
    {
        var server = new Argument<string>("server");
        var command = new Command(OtherPlayer.Verb, "Another player's gets and queries, until its input closes.")
        {
            server,
        };
        command.Hidden = true;
        command.SetAction(given => OtherPlayer.Play(new(given.GetValue(server)!)));
        return command;
    }

    private static int Run(StrangerAttacks.Sizes sizes, long ceiling, string? only)
    {
        var clock = Stopwatch.StartNew();
        var faults = new List<string>();
        foreach (var attack in StrangerAttacks.All(sizes).Where(attack => only is null || attack.Name.Contains(only)))
            faults.AddRange(Try(attack, ceiling, sizes.Patience));
        return Work.Report(
            $"Strangers' attacks in {clock.Elapsed.TotalMinutes:0.0} min, against a ceiling of {ceiling >> 20} MiB, "
                + $"at a load of {MachineLoad.Now:0.0} on {Environment.ProcessorCount} cores",
            faults
        );
    }

    /// <summary>The attack on a fresh server beside another player: its figures printed, and its faults.</summary>
    private static List<string> Try(StrangerAttacks.Attack attack, long ceiling, TimeSpan patience)
    {
        // The server's own settings, as an operator serves it: as many new players from one address as it allows,
        // and the ceiling that the attack is judged by.
        using var server = new BenchServer($"--Server:MemoryMiB={ceiling >> 20}");
        var run = attack.Prepare(server);
        using var player = OtherPlayer.Start(server.Address);
        Thread.Sleep(Quiet);
        var rest = Enumerable.Range(0, 3).Min(_ => Reading(server));
        var quiet = player.Answers();
        var loadBefore = MachineLoad.Now;
        using var siege = new Siege(server, rest, ceiling, patience);
        string figures;
        try
        {
            figures = run(siege).GetAwaiter().GetResult();
            if (siege.IsStopped && siege.PassedAt is null)
                figures += $", when it was stopped where it stood after {patience.TotalSeconds:0} s";
        }
        catch (Exception) when (siege.IsStopped)
        {
            figures = siege.PassedAt is null
                ? $"it was stopped where it stood after {patience.TotalSeconds:0} s"
                : "it was stopped where it stood as the server passed its ceiling";
        }
        siege.Close();
        var left = siege.LeftAfter(GivenBack, ceiling / KeptShare);
        // The other player's connection went with the server that was ended.
        var during = player
            .Stop()
            .Where(answer => !siege.IsEnded || !answer.Said.StartsWith(OtherPlayer.Failed, StringComparison.Ordinal))
            .ToList();
        var unavailable = siege.Unavailable + during.Count(answer => answer.Said == StoreOutage.Sentence);
        var loadAfter = MachineLoad.Now;
        var quietSlowest = quiet.Select(answer => answer.Time).DefaultIfEmpty(0).Max();
        var longest = Math.Max(Slowest * MachineLoad.Over(loadBefore), MostSlower * quietSlowest);
        var late = during.Where(answer => answer.Time > longest || answer.Said != OtherPlayer.Answered).ToList();
        var times = during.Select(answer => answer.Time).Order().ToList();
        Console.WriteLine(
            $"{attack.Name}, at a load of {loadBefore:0.0} before and {loadAfter:0.0} after on "
                + $"{Environment.ProcessorCount} cores: {figures}. The server grew {siege.Peak >> 20} MiB at most "
                + $"(the ceiling {ceiling >> 20} "
                + $"MiB, at rest {rest >> 20} MiB), "
                + (
                    left is { } kept
                        ? kept <= ceiling / KeptShare
                            ? $"and was down to {kept >> 20} MiB within {GivenBack.TotalSeconds:0} s of the sockets' "
                                + $"closing (at most {ceiling / KeptShare >> 20} MiB)"
                            : $"and held {kept >> 20} MiB {GivenBack.TotalSeconds:0} s after the sockets closed"
                        : $"and was ended past {Siege.MostBeyond} times the ceiling"
                )
                + $"; {siege.Refusals()}. Another player's {times.Count} answers: median {Median(times):0} ms, "
                + $"slowest {times.DefaultIfEmpty(0).Max():0} ms (against {longest:0} ms; before the attack, "
                + $"{quiet.Count} answers, the slowest {quietSlowest:0} ms), {late.Count} late or failed"
        );
        var faults = new List<string>();
        if (siege.PassedAt is { } passed)
            faults.Add(
                $"{attack.Name}: the server grew past its ceiling of {ceiling >> 20} MiB {passed.TotalSeconds:0.0} s "
                    + "into the attack, which stopped there"
                    + (siege.IsEnded ? $"; it was ended past {Siege.MostBeyond} times the ceiling." : ".")
            );
        if (left > ceiling / KeptShare)
            faults.Add(
                $"{attack.Name}: the server still held {left >> 20} MiB {GivenBack.TotalSeconds:0} s after the "
                    + $"strangers' sockets closed (at most {ceiling / KeptShare >> 20} MiB)."
            );
        if (late.Count > 0)
            faults.Add(
                $"{attack.Name}: {late.Count} of another player's {during.Count} answers came later than "
                    + $"{longest:0} ms or failed, the slowest in {late.Max(answer => answer.Time):0} ms, at a load of "
                    + $"{loadBefore:0.0} before and {loadAfter:0.0} after"
                    + (
                        late.Select(answer => answer.Said).FirstOrDefault(said => said != OtherPlayer.Answered)
                            is { } failed
                            ? $"; the first that failed: {failed}"
                            : ""
                    )
            );
        if (unavailable > 0)
            faults.Add($"{attack.Name}: {unavailable} answers said \"{StoreOutage.Sentence}\" while PostgreSQL ran.");
        faults.AddRange(siege.Faults.Select(fault => $"{attack.Name}: {fault}."));
        return faults;
    }

    private static long Reading(BenchServer server)
    {
        Thread.Sleep(500);
        return server.ResidentBytes();
    }

    private static double Median(List<double> sorted) => sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
}
