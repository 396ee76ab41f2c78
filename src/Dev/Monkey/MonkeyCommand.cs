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
        var clock = Stopwatch.StartNew();
        int[] all = [.. Enumerable.Range(first, seeds)];
        var faults = Work.OnEach(
            "Monkeys",
            all,
            seed =>
                Monkey.Play(seed, steps, trace, stage: stage) is { } fault
                    ?
                    [
                        $"{fault}\n  replay: ./dev monkey --seed {seed} --seeds 1 --steps {steps}{(stage is null ? "" : $" --stage \"{stage}\"")}",
                    ]
                    : []
        );
        return Work.Report($"{seeds * steps} steps in {clock.Elapsed.TotalMinutes:0.0} min", faults);
    }
}
