using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>
/// Writes a truck's levels.csv from its kitchen, its items and its place among the trucks. The solver plays every
/// draft, and each target follows from what it did, until the whole table holds.
/// </summary>
public static class LevelsCommand
{
    private const int MostRounds = 12;

    public static Command Create()
    {
        var truck = new Argument<int?>("truck") { Description = "Only this truck.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("levels", "Generate the level tables, with targets that the solver has met.")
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
                $"There is no kitchen.json of truck {truck}. The trucks are {string.Join(", ", KitchenVerbs.Trucks)}."
            );
            return 1;
        }
        Assets.Mount(new FolderAssets(Project.Content));
        return trucks.Select(Generate).Max();
    }

    private static int Generate(int truck)
    {
        Menu menu;
        try
        {
            menu = Menu.Of(truck);
        }
        catch (ContentException fault)
        {
            return Work.Report($"truck {truck}: no levels", [fault.Message]);
        }
        var drafts = Planner.Plan(menu, BoosterLevels());
        var file = LevelTable.FileOf(truck);
        var played = new Dictionary<int, (string Key, Run[] Runs)>();
        for (var round = 1; ; round++)
        {
            var table = Draft.Table(drafts);
            var keys = KeysOf(drafts, [.. ContentTable.Parse(file, table).Select(row => LevelTable.Parse(truck, row))]);
            int[] levels = [.. keys.Keys.Where(level => played.GetValueOrDefault(level).Key != keys[level])];
            var (runs, faults) = EveryLevel.Play(
                $"Truck {truck}, round {round}",
                levels,
                level => LevelVerbs.Before(level).WithContent(file, table),
                (game, level, subLevel) => Play(game, level, subLevel, Fitting.Trial(DraftOf(drafts, level, subLevel)))
            );
            if (faults.Count > 0)
                return Work.Report($"truck {truck}: {file} is left as it was", faults);
            foreach (var level in levels)
                played[level] = (
                    keys[level],
                    [.. Enumerable.Range(1, LevelConfig.SubLevels).Select(sub => runs[(level, sub)])]
                );
            // Every draft learns from its run, so none may be skipped.
            var moved = drafts.Where(draft => !Fitting.Fit(draft, RunOf(played, draft))).ToList();
            Console.WriteLine(
                $"truck {truck}, round {round}: {levels.Length} levels played, {moved.Count} of {drafts.Count} sub-levels moved"
            );
            if (moved.Count == 0)
            {
                File.WriteAllText(Path.Join(Project.Content, file), table);
                foreach (var draft in drafts)
                    Console.WriteLine(Summary(draft, RunOf(played, draft)));
                return Work.Report($"truck {truck}: {file}", []);
            }
            var stuck = moved.Where(draft => draft.IsStuck).ToList();
            if (stuck.Count > 0 || round == MostRounds)
                return Work.Report(
                    $"truck {truck}: {file} is left as it was",
                    [.. (stuck.Count > 0 ? stuck : moved).Select(draft => Fault(draft, round, RunOf(played, draft)))]
                );
        }
    }

    /// <summary>
    /// All that each level's runs depend on: its own rows, and the upgrades that earlier targets have paid for. A
    /// level whose key has not changed is not played again.
    /// </summary>
    private static Dictionary<int, string> KeysOf(List<Draft> drafts, LevelConfig[] table)
    {
        return drafts
            .GroupBy(draft => draft.Level)
            .ToDictionary(
                level => level.Key,
                level => string.Join('|', level.Select(draft => $"{draft.Row()} {draft.IsOpen} {Owned(draft)}"))
            );

        string Owned(Draft draft) =>
            string.Join(
                ' ',
                Essentials.OwnedAt(
                    table.Single(row => (row.GlobleLevel, row.SubLevel) == (draft.Level, draft.Sub)),
                    table
                )
            );
    }

    private static string Fault(Draft draft, int round, Run run) =>
        $"level {draft.Level}-{draft.Sub} "
        + (draft.IsStuck ? "earns the solver nothing" : $"did not settle in {round} rounds")
        + $": {run.Report}";

    private static Run RunOf(Dictionary<int, (string Key, Run[] Runs)> played, Draft draft) =>
        played[draft.Level].Runs[draft.Sub - 1];

    private static Run Play(HeadlessGame game, int level, int subLevel, Func<LevelConfig, LevelConfig>? trial)
    {
        var (isWon, report, isRuleBroken, gains, secondsLeft) = game.Get(() => game.Measure(level, subLevel, trial));
        return new(isWon, report, isRuleBroken, gains, secondsLeft);
    }

    private static Draft DraftOf(List<Draft> drafts, int level, int subLevel) =>
        drafts.Single(draft => (draft.Level, draft.Sub) == (level, subLevel));

    private static string Summary(Draft draft, Run run) =>
        $"{draft.Level}-{draft.Sub}: {run.Report}{Fitting.Standing(draft, run)}";

    /// <summary>From the reward catalogue: the level at which each booster that a level may recommend unlocks.</summary>
    private static Dictionary<RecommandedBooster, int> BoosterLevels() =>
        ContentTable
            .Read(RewardSpritesData.File)
            .Where(row => row.Number<int>("UnlockLevel", blank: 0) > 0)
            .Select(row => (Name: row.Text("Type").Replace("Booster", ""), Level: row.Number<int>("UnlockLevel")))
            .Where(row => Enum.IsDefined(typeof(RecommandedBooster), row.Name))
            .ToDictionary(row => Enum.Parse<RecommandedBooster>(row.Name), row => row.Level);
}
