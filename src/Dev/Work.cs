using System.Collections.Concurrent;
using Spectre.Console;

namespace Brisketvale.Dev;

/// <summary>Long work on all cores, behind a progress bar.</summary>
public static class Work
{
    /// <returns>Every fault that the work found, sorted.</returns>
    public static List<string> OnEach<T>(string title, IReadOnlyList<T> items, Func<T, IEnumerable<string>> work)
    {
        var faults = new ConcurrentBag<string>();
        AnsiConsole
            .Progress()
            .AutoClear(true)
            .Start(progress =>
            {
                var bar = progress.AddTask(title, maxValue: items.Count);
                Parallel.ForEach(
                    Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
                    new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
                    item =>
                    {
                        foreach (var fault in work(item))
                            faults.Add(fault);
                        bar.Increment(1);
                    }
                );
            });
        return [.. faults.Order()];
    }

    /// <summary>Prints the faults and a closing line.</summary>
    /// <returns>The exit code.</returns>
    public static int Report(string done, IReadOnlyCollection<string> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{done}, faults: {faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }
}
