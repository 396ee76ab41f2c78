using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Dev;

/// <summary>
/// Kills a game at random moments of play, again and again on one data folder, and fails unless each launch starts
/// and finds the save as it stood at most a second before the kill.
/// </summary>
public static class KillsCommand
{
    private static readonly TimeSpan MayLose = TimeSpan.FromSeconds(1);
    private const string Ready = "ready";
    private const string Saved = "saved ";

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var child = new Option<string?>("--child") { Hidden = true };
        var command = new Command(
            "kills",
            "Kill the game at random moments of play, and fail on a lost or broken save."
        )
        {
            times,
            child,
        };
        command.SetAction(given =>
            given.GetValue(child) is { } folder ? PlayUntilKilled(folder) : Run(given.GetValue(times))
        );
        return command;
    }

    private static int Run(int times)
    {
        var clock = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("brisketvale-kills-").FullName;
        var random = new Random(times);
        List<string> faults = [];
        try
        {
            for (var kill = 1; kill <= times && faults.Count == 0; kill++)
            {
                if (KillOnce(folder, TimeSpan.FromMilliseconds(random.Next(100, 8000))) is { } fault)
                    faults.Add($"Kill {kill}: {fault}");
                Console.WriteLine($"kill {kill} of {times}");
            }
        }
        finally
        {
            if (faults.Count == 0)
                Directory.Delete(folder, recursive: true);
            else
                faults.Add($"The data folder is kept in {folder}.");
        }
        return Work.Report($"{times} kills in {clock.Elapsed.TotalMinutes:0.0} min", faults);
    }

    private static string? KillOnce(string folder, TimeSpan playFor)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(KillsCommand).Assembly.Location, "kills", "--child", folder]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var reports = new List<(TimeSpan At, string Line)>();
        var clock = Stopwatch.StartNew();
        var errors = process.StandardError.ReadToEndAsync();
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                lock (reports)
                    reports.Add((clock.Elapsed, line));
        });
        bool IsReady()
        {
            lock (reports)
                return reports.Any(report => report.Line == Ready);
        }
        for (var waited = 0; !IsReady(); waited += 50)
        {
            if (process.HasExited || waited > 300_000)
            {
                process.Kill();
                process.WaitForExit();
                return $"The game did not start again: {errors.Result}";
            }
            Thread.Sleep(50);
        }
        Thread.Sleep(playFor);
        var killedAt = clock.Elapsed;
        process.Kill();
        process.WaitForExit();
        reading.Wait();
        List<(TimeSpan At, string Line)> lines;
        lock (reports)
            lines = [.. reports];
        if (
            lines.FirstOrDefault(report => report.Line.StartsWith("error", StringComparison.Ordinal)) is
            { Line: { } error }
        )
            return error;
        var states = lines.Where(report => report.Line.StartsWith(Saved, StringComparison.Ordinal)).ToList();
        // Those that stood at some moment of the last second: the last before it, and all in it.
        var recent = states
            .Where(
                (state, i) =>
                    state.At >= killedAt - MayLose
                    || (i + 1 < states.Count && states[i + 1].At >= killedAt - MayLose)
                    || i == states.Count - 1
            )
            .Select(state => state.Line[Saved.Length..])
            .ToHashSet();
        var found = StateOn(folder);
        var stood = states.FindLastIndex(state => state.Line[Saved.Length..] == found);
        var lost =
            stood < 0 ? "never"
            : stood + 1 < states.Count ? $"{(killedAt - states[stood + 1].At).TotalSeconds:0.00} s"
            : "nothing";
        Console.Write($"{states.Count} saved states seen, lost since: {lost}; ");
        return recent.Count == 0 || recent.Contains(found)
            ? null
            : $"The save is not as it stood in the last {MayLose.TotalSeconds} s before the kill ({states.Count} states seen, it stood: {lost}).";
    }

    /// <summary>A digest of every stored entry.</summary>
    private static string Digest(PreferenceFile file) =>
        string.Join(
            '\n',
            file.Keys.Order(StringComparer.Ordinal)
                .Select(key => $"{key}={file.GetString(key, $"#{file.GetLong(key)}")}")
        )
            is var all
            ? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(all)))
            : "";

    private static string StateOn(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System) { SaveInterval = TimeSpan.Zero });
        return Digest(platform.Preferences);
    }

    /// <summary>The game that is killed: launched on the folder as it was left, it plays by random moves for ever.</summary>
    private static int PlayUntilKilled(string folder)
    {
        var seed = Directory.GetFiles(folder).Length + Environment.ProcessId;
        try
        {
            HeadlessGame.PlayOn(
                folder,
                Saves.AtLevel(3) with
                {
                    Seed = seed,
                },
                game =>
                    game.Run(() =>
                    {
                        game.PressPlay();
                        Console.WriteLine(Ready);
                        var last = "";
                        Phone.AroundStep = step =>
                        {
                            step();
                            if (Digest(Phone.Platform.Preferences) is var now && now != last)
                                Console.WriteLine(Saved + (last = now));
                        };
                        var random = new Random(seed);
                        while (true)
                        {
                            Monkey.Move(game, random, MonkeyEyes.Pressable(), out _, out _);
                            if (Phone.Errors.FirstOrDefault() is { } error)
                                Console.WriteLine($"error: {error.ReplaceLineEndings(" ")}");
                        }
                    })
            );
        }
        catch (Exception failure)
        {
            Console.WriteLine($"error: {failure.Message.ReplaceLineEndings(" ")}");
        }
        return 1;
    }
}
