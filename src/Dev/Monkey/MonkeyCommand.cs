using System.CommandLine;
using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>Shakes the game with random input from several saves, and fails on what no player should ever meet.</summary>
public static class MonkeyCommand
{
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
        };
        command.SetAction(given =>
            Run(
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
        if (stage is not null && Stages.All.All(each => each.Name != stage))
            return Work.Report("0 steps", [$"No stage is called \"{stage}\"."]);
        var clock = Stopwatch.StartNew();
        var faults = seeds == 1 ? PlayOne(first, steps, trace, stage) : PlayApart(first, seeds, steps, trace, stage);
        return Work.Report($"{seeds * steps} steps in {clock.Elapsed.TotalMinutes:0.0} min", faults);
    }

    private static List<string> PlayOne(int seed, int steps, bool trace, string? stage) =>
        Monkey.Play(seed, steps, trace, stage: stage) is { } fault
            ?
            [
                $"{fault}\n  replay: ./dev monkey --seed {seed} --seeds 1 --steps {steps}{(stage is null ? "" : $" --stage \"{stage}\"")}",
            ]
            : [];

    /// <summary>Plays each seed in a process of its own, on a core of its own.</summary>
    private static List<string> PlayApart(int first, int seeds, int steps, bool trace, string? stage)
    {
        string[] Alone(int seed) =>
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
        var ended = Work.InProcesses(
            "Monkeys",
            [.. Enumerable.Range(first, seeds).Select(Alone)],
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
