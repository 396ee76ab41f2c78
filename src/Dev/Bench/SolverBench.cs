namespace Brisketvale.Dev;

/// <summary>
/// How fast the bot's solver plays: game seconds for each second of CPU, launch aside, on the first levels of an early
/// truck and a late one, all their sub-levels.
/// </summary>
public sealed class SolverBench : IBench
{
    private static readonly int[] trucks = [1, 30];
    private static readonly int Levels = BenchCommand.Scaled(3, 1);

    public IEnumerable<(string Name, string Value)> Figures()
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
