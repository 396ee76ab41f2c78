using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Spectre.Console;

namespace Brisketvale.Dev;

/// <summary>Long work on all cores, behind a progress bar.</summary>
public static class Work
{
    // What tells a process of OnEachApart its share of the items, and the faults that it passes back from the rest of its output.
    private const string ShareVariable = "BRISKETVALE_SHARE";
    private const string FaultMark = "fault: ";

    /// <returns>Every fault that the work found, sorted.</returns>
    public static List<string> OnEach<T>(string title, IReadOnlyList<T> items, Func<T, IEnumerable<string>> work)
    {
        var faults = new ConcurrentBag<string>();
        WithBar(
            title,
            items.Count,
            done =>
                Parallel.ForEach(
                    Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
                    new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
                    item =>
                    {
                        foreach (var fault in work(item))
                            faults.Add(fault);
                        done();
                    }
                )
        );
        return [.. faults.Order()];
    }

    /// <summary>
    /// As <see cref="OnEach"/>, for work that launches a game for each item: the tool runs again for each item, with the
    /// same command line, and passes its faults back. So whatever else the work gives has to be files. Each later game
    /// of a process takes longer than the one before (a shot alone takes 2 s, the fifteenth in a row 20).
    /// </summary>
    public static List<string> OnEachApart<T>(string title, IReadOnlyList<T> items, Func<T, IEnumerable<string>> work)
    {
        if (Environment.GetEnvironmentVariable(ShareVariable) is { } share)
        {
            var (index, count) = share.Split('/') is [var i, var n] ? (int.Parse(i), int.Parse(n)) : (0, 1);
            foreach (var fault in OnEach(title, [.. items.Where((_, at) => at % count == index)], work))
                Console.WriteLine(FaultMark + JsonSerializer.Serialize(fault));
            return [];
        }
        var shares = items.Count;
        var command = Environment.GetCommandLineArgs()[1..];
        var ended = InProcesses(
            title,
            [.. Enumerable.Range(0, shares).Select(index => (command, (string?)$"{index}/{shares}"))],
            coresEach: 1,
            patience: TimeSpan.FromMinutes(10)
        );
        return
        [
            .. ended
                .SelectMany(share =>
                    share.ExitCode == 0
                        ? share
                            .Lines.Where(line => line.StartsWith(FaultMark, StringComparison.Ordinal))
                            .Select(line => JsonSerializer.Deserialize<string>(line[FaultMark.Length..])!)
                        : [share.Errors.TrimEnd()]
                )
                .Order(),
        ];
    }

    /// <summary>
    /// Runs this tool once for each command line, each in a process of its own with some of the cores, as many at once
    /// as fill them. Hundreds of games in one process slow each other down many times over, and a process that
    /// hangs can be ended.
    /// </summary>
    /// <returns>How each ended, in the commands' order; one that outlasted its patience was ended and says so.</returns>
    public static Ended[] InProcesses(
        string title,
        IReadOnlyList<string[]> commands,
        int coresEach,
        TimeSpan patience
    ) => InProcesses(title, [.. commands.Select(command => (command, (string?)null))], coresEach, patience);

    private static Ended[] InProcesses(
        string title,
        IReadOnlyList<(string[] Command, string? Share)> runs,
        int coresEach,
        TimeSpan patience
    )
    {
        var ended = new Ended[runs.Count];
        WithBar(
            title,
            runs.Count,
            done =>
                Parallel.For(
                    0,
                    runs.Count,
                    new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / coresEach) },
                    i =>
                    {
                        ended[i] = RunAlone(runs[i].Command, runs[i].Share, coresEach, patience);
                        done();
                    }
                )
        );
        return ended;
    }

    /// <summary>Runs work behind a progress bar, which only a terminal shows: a log or a parent process would get a line for each step.</summary>
    private static void WithBar(string title, int count, Action<Action> work)
    {
        if (!AnsiConsole.Profile.Capabilities.Interactive)
        {
            work(() => { });
            return;
        }
        AnsiConsole
            .Progress()
            .AutoClear(true)
            .Start(progress =>
            {
                var bar = progress.AddTask(title, maxValue: count);
                work(() => bar.Increment(1));
            });
    }

    private static Ended RunAlone(string[] command, string? share, int cores, TimeSpan patience)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(Work).Assembly.Location, .. command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_PROCESSOR_COUNT"] = $"{cores}";
        if (share is not null)
            start.Environment[ShareVariable] = share;
        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            var line =
                $"./dev {string.Join(' ', command)} was ended after {patience.TotalMinutes:0} min without an end.";
            return new(-1, output.Result, $"{errors.Result}{line}\n");
        }
        process.WaitForExit();
        return new(process.ExitCode, output.Result, errors.Result);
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

/// <summary>How a process of <see cref="Work.InProcesses"/> ended, and what it printed.</summary>
public sealed record Ended(int ExitCode, string Output, string Errors)
{
    public string[] Lines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
