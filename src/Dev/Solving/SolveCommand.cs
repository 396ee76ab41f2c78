using System.Collections.Concurrent;
using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Proves levels winnable, by letting the bot's solver play each of them.</summary>
public static class SolveCommand
{
    public static Command Create()
    {
        var truck = new Argument<int?>("truck") { Description = "Only this truck.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("solve", "Play every sub-level with the bot's solver, and fail on any loss.")
        {
            truck,
        };
        command.SetAction(given => Run(given.GetValue(truck)));
        return command;
    }

    private static int Run(int? truck)
    {
        int[] trucks = [.. KitchenVerbs.Trucks.Where(each => truck is null || each == truck)];
        if (trucks.Length == 0)
        {
            Console.Error.WriteLine(
                $"There is no truck {truck}. The trucks are {string.Join(", ", KitchenVerbs.Trucks)}."
            );
            return 1;
        }
        var levels = LevelsOf(trucks);
        var results = new ConcurrentDictionary<(int Level, int SubLevel), (bool IsWon, string Report)>();
        var faults = Work.OnEach("Solving", levels, level => Solve(level, results));
        foreach (var ((level, subLevel), result) in results.OrderBy(each => each.Key))
            Console.WriteLine($"{level}-{subLevel}: {result.Report}");
        faults.ForEach(Console.Error.WriteLine);
        var (won, all) = (results.Values.Count(result => result.IsWon), levels.Length * LevelConfig.SubLevels);
        Console.WriteLine($"won: {won}/{all}");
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

    /// <summary>The sub-levels of a level share one game, since a launch costs more than playing them.</summary>
    private static string[] Solve(int level, ConcurrentDictionary<(int, int), (bool, string)> results)
    {
        try
        {
            HeadlessGame.Play(
                LevelVerbs.Before(level),
                game =>
                {
                    for (var subLevel = 1; subLevel <= LevelConfig.SubLevels; subLevel++)
                        results[(level, subLevel)] = SolveInside(game, level, subLevel);
                }
            );
            return [];
        }
        catch (Exception failure)
        {
            return [$"level {level}: {failure.Message}"];
        }
    }

    private static (bool, string) SolveInside(HeadlessGame game, int level, int subLevel) =>
        game.Get(() => game.Solve(level, subLevel));
}
