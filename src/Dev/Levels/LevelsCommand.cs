using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>
/// Writes a truck's levels.csv from its kitchen, its items and its place among the trucks. The solver plays every
/// draft, and each target follows from what it did, until the whole table holds. The trucks share the cores.
/// </summary>
public static class LevelsCommand
{
    public static Command Create()
    {
        var truck = TruckChoice.Argument();
        var command = new Command("levels", "Generate the level tables, with targets that the solver has met.")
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
        Assets.Mount(new FolderAssets(Project.Content));
        List<int> exits = [];
        var active = trucks.Select(each => Begin(each, exits)).OfType<Generation>().ToList();
        for (var round = 1; active.Count > 0; round++)
        {
            var levels = active.SelectMany(generation => generation.Prepare()).ToArray();
            Generation Owner(int level) => active.First(generation => generation.Holds(level));
            var (runs, faults) = EveryLevel.Play(
                $"Round {round}",
                levels,
                level => Owner(level).Before(level),
                (game, level, subLevel) => Play(game, level, subLevel, Owner(level).Trial(level, subLevel))
            );
            foreach (var generation in active.ToList())
            {
                var exit = faults.Count > 0 ? generation.Fail(faults) : generation.Settle(round, runs.AsReadOnly());
                if (exit is not { } code)
                    continue;
                exits.Add(code);
                active.Remove(generation);
            }
        }
        return exits.Max();
    }

    private static Generation? Begin(int truck, List<int> exits)
    {
        try
        {
            var menu = Menu.Of(truck);
            return new(menu, Planner.Plan(menu, BoosterLevels()));
        }
        catch (ContentException fault)
        {
            exits.Add(Work.Report($"truck {truck}: no levels", [fault.Message]));
            return null;
        }
    }

    private static Run Play(HeadlessGame game, int level, int subLevel, Func<LevelConfig, LevelConfig>? trial)
    {
        var (isWon, report, isRuleBroken, gains, secondsLeft) = game.Get(() => game.Measure(level, subLevel, trial));
        return new(isWon, report, isRuleBroken, gains, secondsLeft);
    }

    /// <summary>From the reward catalogue: the level at which each booster that a level may recommend unlocks.</summary>
    private static Dictionary<RecommandedBooster, int> BoosterLevels() =>
        ContentTable
            .Read(RewardSpritesData.File)
            .Where(row => row.Number<int>("UnlockLevel", blank: 0) > 0)
            .Select(row => (Name: row.Text("Type").Replace("Booster", ""), Level: row.Number<int>("UnlockLevel")))
            .Where(row => Enum.IsDefined(typeof(RecommandedBooster), row.Name))
            .ToDictionary(row => Enum.Parse<RecommandedBooster>(row.Name), row => row.Level);
}
