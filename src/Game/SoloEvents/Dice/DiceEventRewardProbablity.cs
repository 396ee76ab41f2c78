using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The dice board's table, in draw order: which kind of cell a roll aims at, and the amounts that cells of each kind
/// pay. A table from which no roll could ever be drawn is refused when it loads.
/// </summary>
public sealed class DiceEventRewardProbablity
{
    public const string File = "events/dice.csv";

    /// <summary>A row that wins its turn always: a draw of 0 to 99 is never above it.</summary>
    private const int Sure = 99;

    public List<DiceEventRewardData> rewardProbablityList { get; init; } = [];

    /// <summary>How many misses in a row the step choice allows before it aims at any unclaimed cell.</summary>
    public int MaxBlankSpaceCtr { get; init; } = 3;

    public static DiceEventRewardProbablity Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static DiceEventRewardProbablity Load()
    {
        List<DiceEventRewardData> rows = [];
        foreach (var row in ContentTable.Read(File))
        {
            var kind = row.Choice<DiceEventProbType>("Kind");
            var range = new DayRange(row.Int("Least"), row.Int("Most"));
            if (range.x > range.y)
                throw row.Fault("Least must not be above Most");
            if (rows.Exists(other => other.ProbType == kind))
                throw row.Fault($"{kind.ToString()} has a row already");
            List<DiceEventPlayScript.Reward> boosters = [.. row.Words("Boosters").Select(Booster)];
            if (kind == DiceEventProbType.NormalBoosterPlace && boosters.Count == 0)
                throw row.Fault("the booster row needs the boosters a cell may hold");
            rows.Add(
                new()
                {
                    ProbType = kind,
                    probability = row.Int("Chance"),
                    AmountRange = range,
                    rewardTypes = boosters,
                }
            );

            DiceEventPlayScript.Reward Booster(string name) =>
                Enums.TryParse<DiceEventPlayScript.Reward>(name, out var reward)
                && DiceEventPlayScript.IsBooster(reward)
                && Enums.IsDefined(reward)
                    ? reward
                    : throw row.Fault($"Boosters \"{name}\" is not a booster a cell can hold");
        }
        return rows.Count > 0
            ? new() { rewardProbablityList = rows }
            : throw new ContentException(File, 0, "holds no rows, so no roll could be drawn");
    }

    /// <summary>Some row can win its turn, so the draw ends.</summary>
    public static bool CanDraw(IEnumerable<int> probabilities) => probabilities.Any(chance => chance >= 0);

    public DiceEventRewardData? GetProbReward(DiceEventProbType kind) =>
        rewardProbablityList.Find(row => row.ProbType == kind);

    public DiceEventRewardData GetProbReward(int index) => rewardProbablityList[index];

    public int[] RewardProbabilityArray() => [.. rewardProbablityList.Select(row => row._probability)];

    /// <summary>
    /// Visits the rows in order, again and again: a row wins its turn when a draw of 0 to 99 is not above its chance.
    /// </summary>
    /// <returns>The winning row's place.</returns>
    public int GetProfobablityIndex()
    {
        var chances = RewardProbabilityArray();
        // The tuning record is checked when it is taken; this guards against a row changed since.
        if (!CanDraw(chances))
            chances = [.. rewardProbablityList.Select(row => row.probability)];
        while (true)
            for (var i = 0; i < chances.Length; i++)
                if (chances[i] >= Sure || Dice.Range(0, 100) <= chances[i])
                    return i;
    }

    public DiceEventProbType GetDiceEventProbTypeFromReward(DiceEventPlayScript.Reward reward) =>
        rewardProbablityList.Find(row => row._rewardTypes.Contains(reward))?.ProbType ?? DiceEventProbType.BlankSpace;
}
