using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Something to measure. Every class that implements this is found by <c>./dev bench</c>.</summary>
public interface IBench
{
    IEnumerable<(string Name, string Value)> Figures();
}

/// <summary>
/// Prints every figure. One bench runs at a time, so that none slows another, and each in a process of its own, so
/// that none counts the memory or the games of those before it.
/// </summary>
public static class BenchCommand
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(20);

    /// <summary>Whether the benches that can run small, to show that they still run, do so.</summary>
    public static bool IsShort { get; private set; }

    public static Command Create()
    {
        var name = new Argument<string>("NAME")
        {
            Description = "Only benches whose class name holds this, such as Map.",
            DefaultValueFactory = _ => "",
        };
        var isShort = new Option<bool>("--short") { Description = "Run the benches that can run small so." };
        var command = new Command("bench", "Measure the game; one \"name: value\" line per figure.") { name, isShort };
        command.SetAction(given =>
        {
            IsShort = given.GetValue(isShort);
            var benches = Project
                .All<IBench>()
                .Where(bench => bench.GetType().Name.Contains(given.GetValue(name)!))
                .ToArray();
            if (benches is [var only])
            {
                foreach (var (figure, value) in only.Figures())
                    Console.WriteLine($"{figure}: {value}");
                return 0;
            }
            return benches.Select(bench => RunsApart(bench.GetType().Name)).ToArray().All(ran => ran) ? 0 : 1;
        });
        return command;
    }

    private static bool RunsApart(string bench)
    {
        var ended = Work.InProcesses(
                bench,
                [
                    ["bench", bench, .. IsShort ? ["--short"] : Array.Empty<string>()],
                ],
                Environment.ProcessorCount,
                patience
            )
            .Single();
        Console.Write(ended.Output);
        Console.Error.Write(ended.Errors);
        return ended.ExitCode == 0;
    }
}
