using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Parsers;

namespace Brisketvale.Dev;

/// <summary>
/// The game that players start, played in its window from a new data folder: the tutorial's hand is followed as the
/// log gives it, and otherwise the mouse clicks anywhere and, in a level, now and then the back key is pressed. Its
/// resident memory and its live objects, after a full collection, are read as it goes; after the first minutes both
/// must stay within 50 MB of where they settled.
/// </summary>
public sealed partial class WindowMemoryBench : IBench
{
    private const long MostGrowth = 50_000_000;
    private const int BackKeyOneIn = 15;
    private const string Pause = "0.3";

    // Within the 20 minutes that a bench may take, with the publishing and the launch. Played for an hour, it grew
    // at most 25 MB after settling.
    private static readonly TimeSpan length = BenchCommand.Scaled(TimeSpan.FromMinutes(12), TimeSpan.FromMinutes(1));
    private static readonly TimeSpan settling = BenchCommand.Scaled(TimeSpan.FromMinutes(5), TimeSpan.FromSeconds(20));
    private static readonly TimeSpan between = BenchCommand.Scaled(TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(10));

    // The game's screen, which the window letterboxes.
    private static readonly Vector2 screen = new(1920, 1080);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            yield return ("window play", "not measured, as there is no display; try xvfb-run ./dev bench");
            yield break;
        }
        if (!Player.CanPlay())
        {
            yield return ("window play", "not measured, as xdotool is missing");
            yield break;
        }
        DesktopBench.Publish();
        var data = Directory.CreateTempSubdirectory("brisketvale-bench-").FullName;
        try
        {
            // Each figure is printed as it comes, so that a fault at the end still shows them.
            foreach (var figure in Measure(data))
                yield return figure;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static IEnumerable<(string, string)> Measure(string data)
    {
        List<Sample> samples = [];
        using var game = DesktopBench.Launch(data, out _);
        var player = new Player(game, Path.Join(data, "log.txt"));
        var watch = Stopwatch.StartNew();
        samples.Add(Sample.Of(game, watch.Elapsed));
        while (watch.Elapsed < length && !game.HasExited)
        {
            player.Play(between);
            try
            {
                samples.Add(Sample.Of(game, watch.Elapsed));
            }
            catch (ServerNotAvailableException) when (game.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                // It quit between the last clicks and this reading.
            }
        }
        var quit = game.HasExited;
        if (!quit)
            DesktopBench.Close(game);

        var last = samples[^1];
        var settled = samples.Find(sample => sample.At >= settling) ?? last;
        var loads = samples.Select(sample => sample.Load).ToArray();
        yield return (
            "window play",
            $"{Minutes(last.At)}, {player.Clicks} clicks ({player.Prompts} on the tutorial's hand) and "
                + $"{player.Backs} back keys, at load averages of {loads.Min():F0} to {loads.Max():F0}"
                + (quit ? "; a click quit the game" : "")
        );
        yield return ("window play, resident memory", Over(samples, sample => sample.Resident, settled));
        yield return ("window play, live objects", Over(samples, sample => sample.Live, settled));
        var later = samples.Where(sample => sample.At >= settled.At).ToList();
        var growth = Math.Max(
            later.Max(sample => sample.Resident) - settled.Resident,
            later.Max(sample => sample.Live) - settled.Live
        );
        if (!BenchCommand.IsShort && (quit || growth > MostGrowth))
            throw new BenchFault(
                quit
                    ? "The game quit before the time was up."
                    : $"The window's memory grew {growth / 1_000_000} MB after settling, beyond {MostGrowth / 1_000_000}."
            );
    }

    private static string Over(List<Sample> samples, Func<Sample, long> size, Sample settled)
    {
        static string Mb(long bytes) => $"{bytes / 1_000_000} MB";
        var (first, last) = (samples[0], samples[^1]);
        var most = samples.MaxBy(size)!;
        return $"{Mb(size(first))} at the start, {Mb(size(settled))} after {Minutes(settled.At)}, "
            + $"{Mb(size(last))} at the end; most {Mb(size(most))}, after {Minutes(most.At)}";
    }

    private static string Minutes(TimeSpan time) => $"{time.TotalMinutes:0.#} min";

    private sealed record Sample(TimeSpan At, long Resident, long Live, double Load)
    {
        public static Sample Of(Process game, TimeSpan at)
        {
            // Collecting first also leaves out of the resident figure what the collector would give back anyway.
            var live = LiveObjects(game.Id);
            game.Refresh();
            var load = double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
            return new(at, game.WorkingSet64, live, load);
        }
    }

    /// <summary>What the game's objects hold after a full collection, which the runtime makes when asked for its heap.</summary>
    private static long LiveObjects(int process)
    {
        var keywords = ClrTraceEventParser.Keywords.GC | ClrTraceEventParser.Keywords.GCHeapCollect;
        var runtime = new EventPipeProvider(
            "Microsoft-Windows-DotNETRuntime",
            EventLevel.Informational,
            (long)keywords
        );
        using var session = new DiagnosticsClient(process).StartEventPipeSession(runtime, requestRundown: false);
        using var events = new EventPipeEventSource(session.EventStream);
        var (isFull, live) = (false, -1L);
        events.Clr.GCStart += started => isFull = started.Depth == 2;
        events.Clr.GCHeapStats += stats =>
        {
            if (!isFull || live >= 0)
                return;
            // A full collection keeps, and so promotes, every live object.
            live =
                stats.TotalPromotedSize0
                + stats.TotalPromotedSize1
                + stats.TotalPromotedSize2
                + stats.TotalPromotedSize3
                + stats.TotalPromotedSize4;
            session.Stop();
        };
        var reading = Task.Run(events.Process);
        if (!reading.Wait(TimeSpan.FromSeconds(30)))
            session.Stop();
        return live >= 0 ? live : throw new InvalidOperationException("The game never reported a full collection.");
    }

    /// <summary>Clicks and keys through xdotool, in the window's pixels.</summary>
    private sealed partial class Player(Process game, string log)
    {
        private const int ActionsAtOnce = 3;

        // While a prompt is this fresh, only it is tapped, again and again: a step may take its tap only once what it
        // points at is ready, and a stray click or the back key would open what the tutorial does not expect.
        private static readonly TimeSpan guiding = TimeSpan.FromSeconds(20);

        private readonly Random dice = new(1);
        private readonly string window = WindowOf(game);
        private readonly Stopwatch sincePrompt = new();
        private Vector2 prompt;
        private int promptsSeen;

        public int Clicks { get; private set; }
        public int Prompts { get; private set; }
        public int Backs { get; private set; }

        public void Play(TimeSpan time)
        {
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < time && !game.HasExited; )
            {
                // The window goes with the game, which a click may have quit.
                if (Size() is not { } size)
                    return;
                List<string> actions = [];
                for (var i = 0; i < ActionsAtOnce; i++)
                    actions.AddRange([.. Next(size), "sleep", Pause]);
                Xdotool(actions);
            }
        }

        /// <summary>A tap on the tutorial's newest prompt while it is fresh, or else a click anywhere or the back key.</summary>
        private string[] Next(Vector2 size)
        {
            var said = DesktopBench.ReadLog(log);
            var prompts = PromptLine().Matches(said);
            if (prompts.Count > promptsSeen)
            {
                promptsSeen = prompts.Count;
                var (x, y) = (prompts[^1].Groups[1].Value, prompts[^1].Groups[2].Value);
                prompt = ToWindow(
                    new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)),
                    size
                );
                sincePrompt.Restart();
            }
            if (sincePrompt.IsRunning && sincePrompt.Elapsed < guiding)
            {
                Prompts++;
                return Click(prompt);
            }
            // Elsewhere, with no popup open, the back key offers to quit, and a click may take the offer.
            if (
                SceneLine().Matches(said) is [.., var scene]
                && scene.Groups[1].Value == "Gameplay"
                && dice.Next(BackKeyOneIn) == 0
            )
            {
                Backs++;
                return ["key", "--window", window, "Escape"];
            }
            return Click(new(dice.NextSingle() * size.X, dice.NextSingle() * size.Y));
        }

        private string[] Click(Vector2 at)
        {
            Clicks++;
            return ["mousemove", "--window", window, $"{at.X:F0}", $"{at.Y:F0}", "click", "1"];
        }

        /// <summary>From the game's screen, y-down, to the window's letterboxed pixels.</summary>
        private static Vector2 ToWindow(Vector2 point, Vector2 size)
        {
            var scale = Math.Min(size.X / screen.X, size.Y / screen.Y);
            return (size - screen * scale) / 2 + point * scale;
        }

        private Vector2? Size()
        {
            var said = Xdotool(["getwindowgeometry", "--shell", window]);
            var (width, height) = (Regex.Match(said, "WIDTH=(\\d+)"), Regex.Match(said, "HEIGHT=(\\d+)"));
            return width.Success && height.Success
                ? new(float.Parse(width.Groups[1].Value), float.Parse(height.Groups[1].Value))
                : null;
        }

        public static bool CanPlay()
        {
            try
            {
                Xdotool(["version"]);
                return true;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }

        private static string WindowOf(Process game)
        {
            var said = Xdotool(["search", "--sync", "--pid", $"{game.Id}", "--name", $"^{Desktop.Window.Title}$"]);
            return said.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
                ?? throw new InvalidOperationException("xdotool found no window of the game.");
        }

        private static string Xdotool(IEnumerable<string> arguments)
        {
            using var xdotool = Process.Start(
                new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true }
            )!;
            var said = xdotool.StandardOutput.ReadToEnd();
            xdotool.WaitForExit();
            return said;
        }

        [GeneratedRegex(@"Tutorial prompt: \w+ at (\d+),(\d+)\.")]
        private static partial Regex PromptLine();

        [GeneratedRegex(@"Entered (\w+)\.")]
        private static partial Regex SceneLine();
    }
}
