using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// How fast the bot's solver plays: game seconds for each second of CPU, launch aside, on the first levels of an early
/// truck and a late one, all their sub-levels. It plays in a process set up as <c>./dev solve</c>'s are.
/// </summary>
public sealed class SolverBench : IBench
{
    private static readonly int[] trucks = [1, 30];
    private static readonly int Levels = BenchCommand.Scaled(3, 1);

    // As ./dev sets up the runtime for the solver and the tests (and tests/Tests.runsettings): with many short games,
    // each of which compiles its hot code anew, the runtime's instrumented recompiling costs more than it brings.
    private static readonly Dictionary<string, string> asSolved = new()
    {
        ["DOTNET_EnableWriteXorExecute"] = "0",
        ["DOTNET_TieredPGO"] = "0",
        ["DOTNET_gcConcurrent"] = "0",
    };

    public IEnumerable<(string Name, string Value)> Figures() =>
        asSolved.All(setting => Environment.GetEnvironmentVariable(setting.Key) == setting.Value)
            ? Measured()
            : AsSolved();

    private static IEnumerable<(string, string)> AsSolved()
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(SolverBench).Assembly.Location, .. Environment.GetCommandLineArgs()[1..]]
        )
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in asSolved)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new BenchFault($"The solver's bench ended with {process.ExitCode}.");
        return lines.Select(line => line.Split(": ", 2) is [var name, var value] ? (name, value) : (line, ""));
    }

    private static IEnumerable<(string, string)> Measured()
    {
        Assets.Mount(new FolderAssets(Project.Content));
        foreach (var truck in trucks)
        {
            var first = TruckTable.All[truck - 1].Levels.StartLevel;
            var (played, cpu) = (0.0, 0.0);
            for (var level = first; level < first + Levels; level++)
                HeadlessGame.Play(
                    LevelVerbs.Before(level),
                    game =>
                    {
                        for (var subLevel = 1; subLevel <= LevelConfig.SubLevels; subLevel++)
                        {
                            var (seconds, used) = game.Get(() => Timed(game, level, subLevel));
                            (played, cpu) = (played + seconds, cpu + used);
                        }
                    }
                );
            yield return (
                $"solver, truck {truck}",
                $"{played / cpu:F0} game seconds a CPU second, over {played:F0} s of play in levels {first} to "
                    + $"{first + Levels - 1} (load average {DatabaseBench.LoadAverage()})"
            );
        }
    }

    private static (double Seconds, double Cpu) Timed(HeadlessGame game, int level, int subLevel)
    {
        var (frame, cpu) = (Time.Frame, Environment.CpuUsage.TotalTime);
        game.Solve(level, subLevel);
        return (
            (double)(Time.Frame - frame) / Time.StepsPerSecond,
            (Environment.CpuUsage.TotalTime - cpu).TotalSeconds
        );
    }
}
