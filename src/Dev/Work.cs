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

    // What makes a process of InWorkers a worker, and what marks the results in its output.
    private const string WorkerVariable = "BRISKETVALE_WORKER";
    private const string ResultMark = "result: ";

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
    /// As <see cref="OnEach"/>, for work that launches games: a worker process on each core takes the next item as
    /// soon as it is done with one, the first items first, so that the longest work is best given first. A worker
    /// gives way to a new one after <paramref name="itemsEach"/> items, as each later game of a process takes longer.
    /// The workers run this tool with the same command line; the items and results pass as JSON.
    /// </summary>
    /// <returns>Each item's result, none where its worker failed, and a fault for each such failure.</returns>
    public static (TResult?[] Results, List<string> Faults) InWorkers<T, TResult>(
        string title,
        IReadOnlyList<T> items,
        Func<T, TResult> work,
        int itemsEach,
        TimeSpan patience
    )
    {
        if (Environment.GetEnvironmentVariable(WorkerVariable) is not null)
        {
            while (Console.ReadLine() is { } item)
                Console.WriteLine(ResultMark + JsonSerializer.Serialize(work(JsonSerializer.Deserialize<T>(item)!)));
            // A worker does nothing but the work.
            Environment.Exit(0);
        }
        var results = new TResult?[items.Count];
        var faults = new ConcurrentBag<string>();
        var next = new ConcurrentQueue<int>(Enumerable.Range(0, items.Count));
        WithBar(
            title,
            items.Count,
            done =>
                // Each on a thread of its own, as it mostly waits for its worker.
                Task.WaitAll(
                    Enumerable
                        .Range(0, Math.Min(items.Count, Environment.ProcessorCount))
                        .Select(_ =>
                            Task.Factory.StartNew(
                                () =>
                                {
                                    while (!next.IsEmpty)
                                        Worker(done);
                                },
                                TaskCreationOptions.LongRunning
                            )
                        )
                )
        );
        return (results, [.. faults.Order()]);

        void Worker(Action done)
        {
            var start = new ProcessStartInfo(
                Environment.ProcessPath!,
                [typeof(Work).Assembly.Location, .. Environment.GetCommandLineArgs()[1..]]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
            start.Environment[WorkerVariable] = "yes";
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            for (var taken = 0; taken < itemsEach && next.TryDequeue(out var item); taken++)
            {
                process.StandardInput.WriteLine(JsonSerializer.Serialize(items[item]));
                process.StandardInput.Flush();
                var result = NextResult(process.StandardOutput);
                var isInTime = result.Wait(patience);
                done();
                if (!isInTime)
                {
                    process.Kill(entireProcessTree: true);
                    faults.Add($"{items[item]} was ended after {patience.TotalMinutes:0} min without an end.");
                    return;
                }
                if (result.Result is null)
                {
                    faults.Add($"{items[item]}: its worker ended.\n{errors.Result.TrimEnd()}");
                    return;
                }
                results[item] = JsonSerializer.Deserialize<TResult>(result.Result);
            }
            process.StandardInput.Close();
            process.WaitForExit();
        }
    }

    /// <returns>The next result that a worker gives, or none once it has ended.</returns>
    private static async Task<string?> NextResult(StreamReader output)
    {
        while (await output.ReadLineAsync() is { } line)
            if (line.StartsWith(ResultMark, StringComparison.Ordinal))
                return line[ResultMark.Length..];
        return null;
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
