using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>
/// Writes a truck's levels.csv from its kitchen, its items and its place among the trucks. The solver plays every
/// draft, and each target follows from what it did, until the whole table holds. The trucks share the cores.
/// </summary>
public static class LevelsCommand
{
    public static Command Create() =>
        TruckChoice.Command(
            "levels",
            "Generate the level tables, with targets that the solver has met.",
            (trucks, _) => Run(trucks)
        );

    private static int Run(int[] trucks)
    {
        Assets.Mount(new FolderAssets(Project.Content));
        List<int> exits = [];
        var active = trucks.Select(each => Begin(each, exits)).OfType<Generation>().ToList();
        for (var round = 1; active.Count > 0; round++)
        {
            var levels = active.SelectMany(generation => generation.Prepare()).ToArray();
            Generation Owner(int level) => active.First(generation => generation.Holds(level));
            var (runs, faults) = Play($"Round {round}", levels, Owner, isHuman: false);
            // A table fitted to a person must hold for the solver as well, so the run that did worse counts.
            int[] human = [.. levels.Where(level => Planner.IsHuman(Owner(level).Truck))];
            if (human.Length > 0)
            {
                var (humanRuns, humanFaults) = Play($"Round {round} at a person's pace", human, Owner, isHuman: true);
                foreach (var (subLevel, run) in humanRuns)
                    runs[subLevel] = runs.TryGetValue(subLevel, out var solver) ? Worse(solver, run) : run;
                faults.AddRange(humanFaults);
            }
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

    /// <summary>Plays each level's sub-levels in a game of its own, as <c>./dev solve</c> does, so that the runs replay there.</summary>
    private static (SortedDictionary<(int Level, int SubLevel), Run> Runs, List<string> Faults) Play(
        string title,
        int[] levels,
        Func<int, Generation> owner,
        bool isHuman
    ) =>
        EveryLevel.Play(
            title,
            levels,
            level => owner(level).Before(level),
            (game, level, subLevel) =>
            {
                var trial = owner(level).Trial(level, subLevel);
                var (isWon, report, isRuleBroken, gains, secondsLeft) = game.Get(() =>
                    game.Measure(level, subLevel, trial, isHuman)
                );
                return new Run(isWon, report, isRuleBroken, gains, secondsLeft);
            }
        );

    private static Run Worse(Run one, Run other) =>
        new[] { one, other }.MinBy(run => (run.IsRuleBroken ? 0 : 1, run.IsWon ? 1 : 0, run.Score, run.SecondsLeft))!;

    /// <summary>From the reward catalogue: the level at which each booster that a level may recommend unlocks.</summary>
    private static Dictionary<RecommandedBooster, int> BoosterLevels() =>
        ContentTable
            .Read(RewardSpritesData.File)
            .Where(row => row.Int("UnlockLevel", blank: 0) > 0)
            .Select(row => (Name: row.Text("Type").Replace("Booster", ""), Level: row.Int("UnlockLevel")))
            .Where(row => Enum.IsDefined(typeof(RecommandedBooster), row.Name))
            .ToDictionary(row => Enums.Parse<RecommandedBooster>(row.Name), row => row.Level);
}
