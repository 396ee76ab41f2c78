using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The achievements file: one row per achievement, with three steps, each the progress it takes beyond the step before
/// and its reward ("Coin 100"). A claim takes its step off the counter, so the steps are not running totals.
/// </summary>
public static class AchievementData
{
    public const string File = "daily/achievements.csv";
    public const int Steps = 3;

    public static IReadOnlyList<AchievemtCellData> achievemtCellDatas => field ??= Load(ContentTable.Read(File));

    /// <summary>The rows in force: those of the tuning sheet when the popup has one, else the file's.</summary>
    public static IReadOnlyList<AchievemtCellData> _achievemtCellDatas =>
        AchievementPopupController.instance?.ABTestingRows is [_, ..] tuned ? tuned : achievemtCellDatas;

    /// <summary>Reads and checks the rows; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyList<AchievemtCellData> Load(IEnumerable<ContentRow> rows)
    {
        List<AchievemtCellData> cells = [];
        foreach (var row in rows)
        {
            var cell = Parse(row);
            if (cells.Exists(other => other.type == cell.type))
                throw row.Fault($"Type {cell.type.ToString()} is there twice");
            cells.Add(cell);
        }
        if (Enums.Values<Achievements>().Except(cells.Select(cell => cell.type)).ToArray() is [_, ..] missing)
            throw new ContentException(File, 0, $"has no row for {string.Join(", ", missing)}");
        return cells;
    }

    private static AchievemtCellData Parse(ContentRow row)
    {
        var header = row.Text("Header");
        if (header is "" || header.Contains('/'))
            throw row.Fault($"Header \"{header}\" is empty or holds \"/\", which the banner's list can't tell apart");
        var steps = Enumerable.Range(1, Steps).Select(step => Step(row, step)).ToList();
        if (steps.Exists(step => step.AchievedTargetAmount < 1))
            throw row.Fault("a step asks for nothing");
        return new()
        {
            type = row.Choice<Achievements>("Type"),
            header = header,
            achievementTargetDatas = steps,
        };
    }

    private static AchievementTargetData Step(ContentRow row, int step)
    {
        var column = $"Reward{step}";
        if (row.Words(column) is not [var type, var amount])
            throw row.Fault($"{column} \"{row.Text(column)}\" is not a reward and an amount, as in \"Coin 100\"");
        return new()
        {
            AchievedTargetAmount = row.Int($"Step{step}"),
            rewardData = new(Reward(row, column, type), row.Int(column, amount)),
        };
    }

    private static RewardType Reward(ContentRow row, string column, string name) =>
        Enums.TryParse<RewardType>(name, out var type) && Enums.IsDefined(type) && !int.TryParse(name, out _)
            ? type
            : throw row.Fault($"{column} names no reward \"{name}\"");
}
