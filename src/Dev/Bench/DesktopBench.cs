/*
 * Publishes the desktop game, starts it several times on one temporary data folder and reports how
 * it behaves from outside. Launch learns that the first picture is up, and Minimise that the
 * window is minimised, by polling the game's log, so both depend on the exact words logged there.
 * Every launch but the last is closed once its start is timed; the last stays open for the memory
 * and CPU figures. Publish has to come before Launch, which runs the published program.
 */
using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>The game that players start, in its own process: its first picture, its memory and its CPU.</summary>
public sealed class DesktopBench : IBench
{
    /// <summary>
    /// At least one launch is needed, as only the last one is measured further. An odd count gives
    /// a true median: of 3 it is the element at index 1.
    /// </summary>
    private static readonly int Launches = BenchCommand.Scaled(3, 1);
    /// <summary>
    /// Bounds both the wait for a line of the log and the wait for the game to exit after it is
    /// asked to close.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan sample = BenchCommand.Scaled(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(1));

    private static string Folder => Path.Join(Project.Root, "artifacts", "publish", "bench");
    private static string Program => Path.Join(Folder, "Brisketvale");

    public IEnumerable<(string Name, string Value)> Figures()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            return [("first picture", "not measured, as there is no display; try xvfb-run ./dev bench")];
        Publish();
        var data = Directory.CreateTempSubdirectory("brisketvale-bench-").FullName;
        try
        {
            // Measure is an iterator, so ToArray makes it run here. Returned lazily, it would
            // start its first game after the finally had deleted the data folder.
            return Measure(data).ToArray();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static IEnumerable<(string, string)> Measure(string data)
    {
        List<double> firsts = [];
        for (var i = 0; i < Launches; i++)
        {
            // Disposing a Process only lets go of the handle and doesn't end the program, so each
            // path through the loop also calls Close.
            using var game = Launch(data, out var first);
            firsts.Add(first);
            if (i < Launches - 1)
            {
                Close(game);
                continue;
            }
            yield return (
                "first picture",
                $"{firsts.Order().ElementAt(Launches / 2):F0} ms after launch, the median of {Launches}"
            );
            // Lets the title settle for one sample before measuring, so that start-up work doesn't
            // weigh on the figures.
            Thread.Sleep(sample);
            // Process caches what it has read, and Refresh discards that so the memory is current.
            game.Refresh();
            yield return ("resident memory on the title", $"{game.WorkingSet64 / 1_000_000} MB");
            yield return ("CPU on the title", $"{CpuShare(game):P0} of a core");
            // CPU is sampled only after the log confirms the minimising, so a window that stayed
            // up is never reported as minimised.
            yield return (
                "CPU while minimised",
                Minimise(game, data)
                    ? $"{CpuShare(game):P1} of a core"
                    : "not measured, as no window manager minimised the window"
            );
            Close(game);
        }
    }

    /// <summary>Measures the folder that players get, which is compiled ahead, not the build that tools use.</summary>
    internal static void Publish()
    {
        var project = Path.Join(Project.Root, "src", "Desktop");
        using var publish = Process.Start(
            new ProcessStartInfo("dotnet", ["publish", project, "-c", "release", "-o", Folder, "--verbosity", "quiet"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        // Output is read to its end before the wait, because a full pipe would block the publish
        // and neither process would go on.
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"The game did not publish:\n{said}");
    }

    internal static Process Launch(string data, out double firstPicture)
    {
        var log = Path.Join(data, "log.txt");
        // The folder is shared by all launches, so an earlier log would already hold the awaited
        // line and end the wait at once. Deleting a file that isn't there does nothing.
        File.Delete(log);
        var start = new ProcessStartInfo(Program, ["--data", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // Started before the process is, so the time includes creating it. The log is polled, so
        // the time can run a few milliseconds past the picture.
        var watch = Stopwatch.StartNew();
        var game = Process.Start(start)!;
        // Both streams are redirected and must be drained, or a full pipe could stall the game
        // while it is being measured.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        Await(game, log, "Showed the first picture.");
        firstPicture = watch.Elapsed.TotalMilliseconds;
        return game;
    }

    /// <summary>Waits for a line of the log, looking often, so that the time is close to when it came.</summary>
    private static void Await(Process game, string log, string line)
    {
        // The log is looked at before the exit and the deadline, so a line already written counts
        // even if the game has since ended.
        for (var watch = Stopwatch.StartNew(); !Logged(log, line); Thread.Sleep(5))
            if (game.HasExited || watch.Elapsed > patience)
                throw new InvalidOperationException($"The game never logged \"{line}\".");
    }

    internal static bool Logged(string log, string line) => ReadLog(log).Contains(line);

    /// <summary>The game's log so far, which it may be writing; empty before it is made.</summary>
    internal static string ReadLog(string log)
    {
        try
        {
            // The sharing flags let the game go on writing, or delete the file, while it is read.
            // A missing file is an IOException too, and so reads as empty.
            using var reader = new StreamReader(
                new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            );
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static double CpuShare(Process game)
    {
        // Processor time is divided by the time that really passed, as a sleep can overrun. Half a
        // second of CPU over 10 s gives 0.05, or 5% of a core, and several busy threads can take
        // it above 1.
        var (cpu, watch) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(sample);
        game.Refresh();
        return (game.TotalProcessorTime - cpu) / watch.Elapsed;
    }

    /// <summary>Asks the window manager to minimise the window; false when none did within a few seconds.</summary>
    private static bool Minimise(Process game, string data)
    {
        try
        {
            using var minimise = Process.Start("xdotool", ["search", "--name", "^Brisketvale$", "windowminimize"]);
            // The exit code isn't consulted, because only the game's own log shows that the window
            // was minimised. The catch covers a machine where xdotool can't be started.
            minimise.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        // A hundred looks 50 ms apart give the window manager about five seconds, cut short if the
        // game exits.
        for (var i = 0; i < 100 && !game.HasExited; i++, Thread.Sleep(50))
            if (Logged(Path.Join(data, "log.txt"), "Minimised:"))
                return true;
        return false;
    }

    /// <summary>Asks the game to close as the window's close button would, and waits.</summary>
    internal static void Close(Process game)
    {
        // This wait is for the kill command alone. The game then has until patience runs out to
        // shut down by itself before it is forced to.
        using (var terminate = Process.Start("kill", ["-TERM", $"{game.Id}"]))
            terminate.WaitForExit();
        if (!game.WaitForExit(patience))
            game.Kill();
    }
}
