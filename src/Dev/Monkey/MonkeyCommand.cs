/*
 * Builds the command that plays seeds of random input and reports their faults. One command line
 * serves three levels of process. A run of several seeds starts a process for each with a seed
 * count of one, such a process starts one leg after another, and a leg plays a limited number of
 * launches. The legs of a seed share a temporary file, through which each hands its fault or the
 * game's standing to the process that waits for it, so they must run strictly in turn.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Brisketvale.Dev;

/// <summary>Shakes the game with random input from several saves, and fails on what no player should ever meet.</summary>
public static class MonkeyCommand
{
    // Each launch keeps its copy of the code and its statics until its process ends, so a long run is played in legs.
    private const int LaunchesPerProcess = 20;

    public static Command Create()
    {
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many seeds to play.",
            DefaultValueFactory = _ => 12,
        };
        var steps = new Option<int>("--steps")
        {
            Description = "Random moves each seed makes.",
            DefaultValueFactory = _ => 500,
        };
        var first = new Option<int>("--seed")
        {
            Description = "The first seed: a failure's seed, with --seeds 1, plays its game again.",
            DefaultValueFactory = _ => 1,
        };
        var stage = new Option<string?>("--stage")
        {
            Description =
                $"Play every seed from one stage: {string.Join(", ", Stages.All.Select(each => $"\"{each.Name}\""))}.",
        };
        var trace = new Option<bool>("--trace") { Description = "Print every move." };
        // Only PlayOne passes this option. Its value is the path of the hand-over file, and its
        // presence alone turns the process into a leg.
        var leg = new Option<string?>("--leg") { Hidden = true };
        var command = new Command(
            "monkey",
            "Play by random presses, drags, back keys, focus changes, offline spells, clock jumps and restarts, "
                + "and fail on a logged error, a negative stock, lost progress or a screen with no way out."
        )
        {
            seeds,
            steps,
            first,
            trace,
            stage,
            leg,
        };
        command.SetAction(given =>
            given.GetValue(leg) is { } file
                ? PlayLeg(
                    given.GetValue(first),
                    given.GetValue(steps),
                    given.GetValue(trace),
                    given.GetValue(stage),
                    file
                )
                : Run(
                    given.GetValue(first),
                    given.GetValue(seeds),
                    given.GetValue(steps),
                    given.GetValue(trace),
                    given.GetValue(stage)
                )
        );
        return command;
    }

    private static int Run(int first, int seeds, int steps, bool trace, string? stage)
    {
        // The name is checked before any process starts, because Stages.Of looks it up with
        // Single, which would throw in every leg.
        if (stage is not null && Stages.All.All(each => each.Name != stage))
            return Work.Report("0 steps", [$"No stage is called \"{stage}\"."]);
        var clock = Stopwatch.StartNew();
        // The processes that PlayApart starts come back through here with a count of 1, which is
        // what ends the nesting.
        var faults = seeds == 1 ? PlayOne(first, steps, trace, stage) : PlayApart(first, seeds, steps, trace, stage);
        // This counts the steps asked for: 12 seeds of 500 report 6000, even if one failed early.
        return Work.Report($"{seeds * steps} steps in {clock.Elapsed.TotalMinutes:0.0} min", faults);
    }

    /// <summary>Plays one seed in legs, each in a process of its own, which hands the game on to the next.</summary>
    private static List<string> PlayOne(int seed, int steps, bool trace, string? stage)
    {
        // The new file is empty, which tells the first leg to begin at the seed's stage.
        var file = Path.GetTempFileName();
        try
        {
            while (true)
            {
                // The running program is taken to be the dotnet host, so the assembly's path comes
                // first. The step count stays the whole seed's in every leg, since the hand-over
                // carries the step reached.
                using var leg = Process.Start(
                    Environment.ProcessPath!,
                    [typeof(MonkeyCommand).Assembly.Location, .. Arguments(seed, steps, trace, stage), "--leg", file]
                );
                leg.WaitForExit();
                // A leg exits with 0 even when its game failed, so another code means that it died
                // before it could tell, and the file may still hold the previous leg's outcome.
                if (leg.ExitCode != 0)
                    return [$"Seed {seed} ended with {leg.ExitCode} and no word."];
                var (fault, next) = JsonSerializer.Deserialize<LegOutcome>(File.ReadAllText(file))!;
                if (fault is not null)
                    return
                    [
                        $"{fault}\n  replay: ./dev monkey --seed {seed} --seeds 1 --steps {steps}{(stage is null ? "" : $" --stage \"{stage}\"")}",
                    ];
                if (next is null)
                    return [];
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Plays on from the leg in the file, and writes there how it ended.</summary>
    private static int PlayLeg(int seed, int steps, bool trace, string? stage, string file)
    {
        var from = File.ReadAllText(file) is { Length: > 0 } text
            ? JsonSerializer.Deserialize<LegOutcome>(text)!.Next
            : null;
        // The limit counts from the launch handed over: a leg that starts at launch 40 hands on at
        // 60, unless the steps run out or a fault comes first.
        var fault = Monkey.Play(seed, steps, trace, stage, from, LaunchesPerProcess, out var next);
        File.WriteAllText(file, JsonSerializer.Serialize(new LegOutcome(fault, next)));
        return 0;
    }

    /// <summary>
    /// A fault ends the seed as failed, a next leg keeps it going, and neither means that all steps
    /// passed.
    /// </summary>
    private sealed record LegOutcome(string? Fault, MonkeyLeg? Next);

    private static string[] Arguments(int seed, int steps, bool trace, string? stage) =>
        [
            "monkey",
            "--seed",
            $"{seed}",
            "--seeds",
            "1",
            "--steps",
            $"{steps}",
            .. stage is null ? [] : new[] { "--stage", stage },
            .. trace ? ["--trace"] : Array.Empty<string>(),
        ];

    /// <summary>Plays each seed in a process of its own, on a core of its own.</summary>
    private static List<string> PlayApart(int first, int seeds, int steps, bool trace, string? stage)
    {
        // The time allowed grows with the steps: 500 give 10 + 500 / 300.0, about 11.7 minutes.
        // Results are matched to seeds by position below, so their order must stay that of the
        // range.
        var ended = Work.InProcesses(
            "Monkeys",
            [.. Enumerable.Range(first, seeds).Select(seed => Arguments(seed, steps, trace, stage))],
            coresEach: 1,
            patience: TimeSpan.FromMinutes(10 + (steps / 300.0))
        );
        if (trace)
            foreach (var seed in ended)
                Console.Write(seed.Output);
        // A seed's own fault says how to replay it; a crash of the runtime may say nothing.
        return
        [
            .. ended
                .Select((seed, i) => (seed, Number: first + i))
                .Where(each => each.seed.ExitCode != 0)
                .Select(each =>
                    each.seed.Errors.TrimEnd() is { Length: > 0 } errors
                        ? errors
                        : $"Seed {each.Number} ended with {each.seed.ExitCode} and no word."
                ),
        ];
    }
}
