using System.CommandLine;
using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>Proves levels winnable, by letting the bot's solver play each of them.</summary>
public static class SolveCommand
{
    private const string Won = "won: ";

    public static Command Create()
    {
        var truck = TruckChoice.Argument();
        var command = new Command("solve", "Play every sub-level with the bot's solver, and fail on any loss.")
        {
            truck,
        };
        command.SetAction(given => Run(given.GetValue(truck)));
        return command;
    }

    private static int Run(int? truck)
    {
        var trucks = TruckChoice.Trucks(truck);
        if (trucks.Length == 0)
            return 1;
        return trucks is [_] ? Solve(LevelsOf(trucks), LevelVerbs.Before) : SolveApart(trucks);
    }

    /// <summary>Solves each truck in a process of its own, and prints their lines as one.</summary>
    private static int SolveApart(int[] trucks)
    {
        var all = LevelsOf(trucks).Length * LevelConfig.SubLevels;
        var ended = Work.InProcesses(
            "Solving",
            [.. trucks.Select(truck => new[] { "solve", $"{truck}" })],
            coresEach: 2,
            patience: TimeSpan.FromMinutes(20)
        );
        var won = 0;
        foreach (var truck in ended)
        {
            foreach (var line in truck.Lines)
                if (line.StartsWith(Won, StringComparison.Ordinal))
                    won += int.Parse(line[Won.Length..].Split('/')[0], CultureInfo.InvariantCulture);
                else
                    Console.WriteLine(line);
            Console.Error.Write(truck.Errors);
        }
        Console.WriteLine($"{Won}{won}/{all}");
        return won == all && ended.All(truck => truck.ExitCode == 0) ? 0 : 1;
    }

    /// <summary>Prints each sub-level's result and a closing count.</summary>
    /// <returns>The exit code: 0 when every sub-level was won.</returns>
    public static int Solve(int[] levels, Func<int, Save> saveBefore)
    {
        var (results, faults) = EveryLevel.Play(
            "Solving",
            levels,
            saveBefore,
            (game, level, subLevel) => game.Get(() => game.Solve(level, subLevel))
        );
        foreach (var ((level, subLevel), result) in results)
            Console.WriteLine($"{level}-{subLevel}: {result.Report}");
        faults.ForEach(Console.Error.WriteLine);
        var (won, all) = (results.Values.Count(result => result.IsWon), levels.Length * LevelConfig.SubLevels);
        Console.WriteLine($"{Won}{won}/{all}");
        return won == all && faults.Count == 0 ? 0 : 1;
    }

    private static int[] LevelsOf(int[] trucks)
    {
        int[] levels = [];
        HeadlessGame.Play(Saves.Bare, game => levels = Ask(game, trucks));
        return levels;

        static int[] Ask(HeadlessGame game, int[] trucks) =>
            game.Get(() =>
                trucks
                    .Select(truck => TruckTable.All[truck - 1].Levels)
                    .SelectMany(range => Enumerable.Range(range.StartLevel, range.EndLevel - range.StartLevel + 1))
                    .ToArray()
            );
    }
}
