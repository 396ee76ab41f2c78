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
        List<string> faults;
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
        var levels = drafts.Select(draft => draft.Level).Distinct().ToArray();
        var file = LevelTable.FileOf(truck);
        for (var round = 1; ; round++)
        {
            var table = Draft.Table(drafts);
            var (runs, failures) = EveryLevel.Play(
                $"Truck {truck}, round {round}",
                levels,
                level => LevelVerbs.Before(level).WithContent(file, table),
                (game, level, subLevel) => Play(game, level, subLevel, Fitting.Trial(DraftOf(drafts, level, subLevel)))
            );
            faults = failures;
            // Every draft learns from its run, so none may be skipped.
            var unsettled =
                faults.Count > 0
                    ? drafts.Count
                    : drafts.Count(draft => !Fitting.Fit(draft, runs[(draft.Level, draft.Sub)]));
            var isSettled = unsettled == 0;
            Console.WriteLine($"truck {truck}, round {round}: {unsettled} of {drafts.Count} sub-levels moved");
            if (isSettled)
            {
                File.WriteAllText(Path.Join(Project.Content, file), table);
                foreach (var draft in drafts)
                    Console.WriteLine(Summary(draft, runs[(draft.Level, draft.Sub)]));
                break;
            }
            if (faults.Count > 0 || round == MostRounds)
            {
                faults.AddRange(
                    drafts
                        .Where(draft => draft.IsOpen)
                        .Select(draft => $"level {draft.Level}-{draft.Sub} found no target in {round} rounds")
                );
                break;
            }
        }
        return Work.Report($"truck {truck}: {file}", faults);
    }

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
