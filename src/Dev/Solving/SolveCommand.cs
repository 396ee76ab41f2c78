using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Proves levels winnable, by letting the bot's solver play each of them.</summary>
public static class SolveCommand
{
    // A worker plays so many levels before a new one takes its place.
    private const int LevelsEach = 20;

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(10);

    public static Command Create()
    {
        var human = new Option<bool>("--human")
        {
            Description =
                $"Play at a person's pace: a tap every {BotPace.TapSeconds} s at the soonest, "
                + $"{BotPace.ReactSeconds} s to see what changed, one tap in {BotPace.WastedOneIn} wasted.",
        };
        return TruckChoice.Command(
            "solve",
            "Play every sub-level with the bot's solver, and fail on any loss.",
            (trucks, given) => Run(trucks, given.GetValue(human)),
            human
        );
    }

    /// <summary>Prints each sub-level's result and a closing count.</summary>
    /// <returns>The exit code: 0 when every sub-level was won.</returns>
    public static int Solve(int[] levels, Func<int, Save> saveBefore) =>
        Report([Play(levels, saveBefore, isHuman: false)], [], levels.Length);

    /// <summary>Hands the levels out to workers, the longest first, so that none is left to the end.</summary>
    private static int Run(int[] trucks, bool isHuman)
    {
        Assets.Mount(new FolderAssets(Project.Content));
        int[] levels =
        [
            .. trucks.SelectMany(LengthsOf).OrderByDescending(level => level.Seconds).Select(level => level.Level),
        ];
        var (played, faults) = Work.InWorkers(
            "Solving",
            levels,
            level => Play([level], isHuman ? SolverVerbs.BeforeAsPerson : LevelVerbs.Before, isHuman),
            LevelsEach,
            patience
        );
        return Report([.. played.OfType<Played>()], faults, levels.Length);
    }

    /// <summary>About how long each level of a truck takes to play, from its table.</summary>
    private static IEnumerable<(int Level, double Seconds)> LengthsOf(int truck) =>
        ContentTable
            .Read(LevelTable.FileOf(truck))
            .GroupBy(row => row.Int("Level"))
            .Select(level =>
                (
                    level.Key,
                    level.Sum(row =>
                        row.Text("Limit") == MainConstraint.TIME.ToString()
                            ? row.Int("LimitValue")
                            : row.Int("LimitValue") * (double)row.Float("NextCustomer", blank: 0)
                    )
                )
            );

    private static Played Play(int[] levels, Func<int, Save> saveBefore, bool isHuman)
    {
        var (results, faults) = EveryLevel.Play(
            "Solving",
            levels,
            saveBefore,
            (game, level, subLevel) => game.Get(() => game.Solve(level, subLevel, isHuman: isHuman))
        );
        return new(
            [
                .. results.Select(result => new SubLevel(
                    result.Key.Level,
                    result.Key.SubLevel,
                    result.Value.IsWon,
                    result.Value.Report
                )),
            ],
            [.. faults]
        );
    }

    private static int Report(Played[] played, IReadOnlyCollection<string> faults, int levels)
    {
        var subLevels = played.SelectMany(level => level.SubLevels).OrderBy(each => (each.Level, each.Sub)).ToList();
        foreach (var each in subLevels)
            Console.WriteLine($"{each.Level}-{each.Sub}: {each.Report}");
        string[] all = [.. played.SelectMany(level => level.Faults), .. faults];
        foreach (var fault in all.Order())
            Console.Error.WriteLine(fault);
        var (won, count) = (subLevels.Count(each => each.IsWon), levels * LevelConfig.SubLevels);
        Console.WriteLine($"won: {won}/{count}");
        return won == count && all.Length == 0 ? 0 : 1;
    }

    /// <summary>What the solver did on some levels, and a fault for each level whose game failed.</summary>
    private sealed record Played(SubLevel[] SubLevels, string[] Faults);

    private sealed record SubLevel(int Level, int Sub, bool IsWon, string Report);
}
