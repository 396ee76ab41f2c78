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

    // As long as the bot may play, across launches, without ending a level while it has a life, and in all.
    private static readonly TimeSpan LongestStall = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(3);
    private const string Ready = "ready";
    private const string Saved = "saved ";
    private const string Played = "played ";

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var monkey = new Option<bool>("--monkey")
        {
            Description = "Play by random moves, in place of the tester's bot.",
        };
        var child = new Option<string?>("--child") { Hidden = true };
        var at = new Option<long>("--at") { Hidden = true };
        var command = new Command(
            "kills",
            "Kill the game at random moments of play, and fail on a lost or broken save."
        )
        {
            times,
            monkey,
            child,
            at,
        };
        command.SetAction(given =>
            given.GetValue(child) is { } folder
                ? PlayUntilKilled(folder, given.GetValue(monkey), new(given.GetValue(at), DateTimeKind.Utc))
                : Run(given.GetValue(times), given.GetValue(monkey))
        );
        return command;
    }

    private static int Run(int times, bool monkey)
    {
        var clock = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("brisketvale-kills-").FullName;
        var random = new Random(times);
        List<string> faults = [];
        var stall = new Stall();
        try
        {
            for (var kill = 1; kill <= times && faults.Count == 0; kill++)
            {
                var playFor = TimeSpan.FromMilliseconds(random.Next(100, 8000));
                if (KillOnce(folder, playFor, monkey, stall) is { } fault)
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

    private static string? KillOnce(string folder, TimeSpan playFor, bool monkey, Stall stall)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [
                typeof(KillsCommand).Assembly.Location,
                "kills",
                "--child",
                folder,
                "--at",
                $"{stall.Clock.Ticks}",
                .. monkey ? ["--monkey"] : Array.Empty<string>(),
            ]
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
        if (recent.Count > 0 && !recent.Contains(found))
            return $"The save is not as it stood in the last {MayLose.TotalSeconds} s before the kill ({states.Count} states seen, it stood: {lost}).";
        return monkey ? null : stall.After(lines.Select(report => report.Line));
    }

    /// <summary>How long the bot has played, across launches, since it last ended a level.</summary>
    private sealed class Stall
    {
        private int played = -1;

        // In all, and with a life to play with: the kills take lives, and the bot then waits for one.
        private long steps;
        private long armedSteps;

        /// <summary>The device's clock when the last launch was killed.</summary>
        public DateTime Clock { get; private set; } = Saves.Launch;

        /// <returns>A fault once the bot has played too long for nothing.</returns>
        public string? After(IEnumerable<string> lines)
        {
            var counts = lines
                .Where(line => line.StartsWith(Played, StringComparison.Ordinal))
                .Select(line => line[Played.Length..].Split(' ').Select(long.Parse).ToArray())
                .ToList();
            if (counts.Count == 0)
                return null;
            var last = counts[^1];
            var now = (int)last[0];
            var since = now == played ? null : counts.First(count => count[0] == now);
            (steps, armedSteps) = since is null
                ? (steps + last[1], armedSteps + last[2])
                : (last[1] - since[1], last[2] - since[2]);
            (played, Clock) = (now, new(last[3], DateTimeKind.Utc));
            var (stalled, armed) = (Minutes(steps), Minutes(armedSteps));
            Console.Write($"{now} levels played, {stalled:0.0} min since the last ({armed:0.0} with a life); ");
            return armed > LongestStall.TotalMinutes || stalled > LongestWait.TotalMinutes
                ? $"The bot has played {stalled:0} min across launches, {armed:0} of them with a life, without ending a level, at {now} levels played."
                : null;
        }

        private static double Minutes(long steps) => steps / (60.0 * Time.StepsPerSecond);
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

    /// <summary>The game that is killed: launched on the folder as it was left, it plays for ever.</summary>
    /// <param name="at">The device's clock at the launch: where the last launch left it, as on a device.</param>
    private static int PlayUntilKilled(string folder, bool monkey, DateTime at)
    {
        var seed = Directory.GetFiles(folder).Length + Environment.ProcessId;
        try
        {
            HeadlessGame.PlayOn(
                folder,
                Saves.AtLevel(3).AsTester() with
                {
                    Seed = seed,
                    Launch = at,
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
                        if (monkey)
                            PlayByChance(game, new Random(seed));
                        else
                            PlayByBot();
                    })
            );
        }
        catch (Exception failure)
        {
            Console.WriteLine($"error: {failure.Message.ReplaceLineEndings(" ")}");
        }
        return 1;
    }

    private static void PlayByChance(HeadlessGame game, Random random)
    {
        while (true)
        {
            Monkey.Move(game, random, MonkeyEyes.Pressable(), out _, out _);
            TellErrors();
        }
    }

    /// <summary>Starts the tester's bot, as its button does, after every launch, and tells how far it has come.</summary>
    private static void PlayByBot()
    {
        // The start panel may cover the tester's corners at a launch on the map.
        AutoPlayModule.instance!.StartAutoPlay();
        var armed = 0;
        for (var step = 1; ; step++)
        {
            Phone.Step();
            if (MyDB.GetIntData(DBKeys.LifeStorage) > 0 || HeartInfiniteTimer.IsUnlimited)
                armed++;
            if (step % Time.StepsPerSecond == 0)
                Console.WriteLine(
                    $"{Played}{MyDB.GetIntData(DBKeys.TotalPlayedLevel)} {step} {armed} {Phone.Clock.Utc.Ticks}"
                );
            TellErrors();
        }
    }

    private static void TellErrors()
    {
        if (Phone.Errors.FirstOrDefault() is { } error)
            Console.WriteLine($"error: {error.ReplaceLineEndings(" ")}");
    }
}
