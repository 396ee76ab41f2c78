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
    // An environment variable, not a static: the processes of the benches and the games inside them, each with its
    // own statics, all read it.
    private const string ShortVariable = "BRISKETVALE_BENCH_SHORT";

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Under <c>--short</c> each bench does a little of its work: every figure is computed, but none means much. It
    /// keeps the benches running where nobody reads their figures.
    /// </summary>
    public static bool IsShort => Environment.GetEnvironmentVariable(ShortVariable) is not null;

    /// <summary>Makes the benches of this process, and of those it starts, short.</summary>
    public static void MakeShort() => Environment.SetEnvironmentVariable(ShortVariable, "yes");

    /// <summary>A count or a length of work, or its short form.</summary>
    public static T Scaled<T>(T full, T brief) => IsShort ? brief : full;

    public static Command Create()
    {
        var name = new Argument<string>("NAME")
        {
            Description = "Only benches whose class name holds this, such as Map.",
            DefaultValueFactory = _ => "",
        };
        var brief = new Option<bool>("--short")
        {
            Description = "Each bench does a little of its work, to show that it runs; its figures mean little.",
        };
        var command = new Command("bench", "Measure the game; one \"name: value\" line per figure.") { name, brief };
        command.SetAction(given =>
        {
            if (given.GetValue(brief))
                MakeShort();
            var wanted = given.GetValue(name)!;
            var benches = Project.All<IBench>().Where(bench => bench.GetType().Name.Contains(wanted)).ToArray();
            // The process of one bench is named by its class, which another's name may hold.
            if (benches.Where(bench => bench.GetType().Name == wanted).ToArray() is [var named])
                benches = [named];
            if (benches is [var only])
                try
                {
                    foreach (var (figure, value) in only.Figures())
                        Console.WriteLine($"{figure}: {value}");
                    return 0;
                }
                catch (BenchFault fault)
                {
                    Console.Error.WriteLine(fault.Message);
                    return 1;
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

/// <summary>A figure beyond what it must never pass, which fails the bench once its figures are printed.</summary>
public sealed class BenchFault(string message) : Exception(message);
