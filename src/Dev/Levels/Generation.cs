namespace Brisketvale.Dev;

/// <summary>One truck's table on its way: the drafts, and the runs that the solver has made of them.</summary>
public sealed class Generation(Menu menu, List<Draft> drafts)
{
    private const int MostRounds = 12;

    private readonly Dictionary<int, (string Key, Run[] Runs)> played = [];
    private string table = "";
    private Dictionary<int, string> keys = [];
    private int[] playing = [];

    public int Truck => menu.Truck;
    public string File => LevelTable.FileOf(Truck);

    /// <summary>Writes the drafts down as they stand.</summary>
    /// <returns>The levels to play: those whose rows or upgrades changed since they were last played.</returns>
    public int[] Prepare()
    {
        table = Draft.Table(drafts);
        keys = KeysOf([.. ContentTable.Parse(File, table).Select(row => LevelTable.Parse(Truck, row))]);
        return playing = [.. keys.Keys.Where(level => played.GetValueOrDefault(level).Key != keys[level])];
    }

    public bool Holds(int level) => menu.Levels.Holds(level);

    /// <summary>A player at the level, with the drafts as the truck's table.</summary>
    public Save Before(int level) => LevelVerbs.Before(level).WithContent(File, table);

    public Func<LevelConfig, LevelConfig>? Trial(int level, int subLevel) =>
        Fitting.Trial(drafts.Single(draft => (draft.Level, draft.Sub) == (level, subLevel)));

    /// <summary>Fits every draft to its run, and writes the table once none has moved.</summary>
    /// <returns>The exit code once the generation has ended, else null.</returns>
    public int? Settle(int round, IReadOnlyDictionary<(int Level, int SubLevel), Run> runs)
    {
        foreach (var level in playing)
            played[level] = (
                keys[level],
                [.. Enumerable.Range(1, LevelConfig.SubLevels).Select(sub => runs[(level, sub)])]
            );
        // Every draft learns from its run, so none may be skipped.
        var moved = drafts.Where(draft => !Fitting.Fit(draft, RunOf(draft))).ToList();
        Console.WriteLine($"truck {Truck}, round {round}: {moved.Count} of {drafts.Count} sub-levels moved");
        if (moved.Count == 0)
        {
            System.IO.File.WriteAllText(Path.Join(Project.Content, File), table);
            foreach (var draft in drafts)
                Console.WriteLine(
                    $"{draft.Level}-{draft.Sub}: {RunOf(draft).Report}{Fitting.Standing(draft, RunOf(draft))}"
                );
            return Work.Report($"truck {Truck}: {File}", []);
        }
        var stuck = moved.Where(draft => draft.IsStuck).ToList();
        return stuck.Count > 0 || round == MostRounds
            ? Fail([.. (stuck.Count > 0 ? stuck : moved).Select(draft => Fault(draft, round))])
            : null;
    }

    public int Fail(IReadOnlyCollection<string> faults) =>
        Work.Report($"truck {Truck}: {File} is left as it was", faults);

    private Run RunOf(Draft draft) => played[draft.Level].Runs[draft.Sub - 1];

    private string Fault(Draft draft, int round) =>
        $"level {draft.Level}-{draft.Sub} "
        + (draft.IsStuck ? "earns the solver nothing" : $"did not settle in {round} rounds")
        + $": {RunOf(draft).Report}";

    /// <summary>
    /// All that each level's runs depend on: its own rows, and the upgrades that earlier targets have paid for. A
    /// level whose key has not changed is not played again.
    /// </summary>
    private Dictionary<int, string> KeysOf(LevelConfig[] levels)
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
                    levels.Single(row => (row.GlobleLevel, row.SubLevel) == (draft.Level, draft.Sub)),
                    levels
                )
            );
    }
}
