/*
 * Turns the dice board's two sheets into the typed lists that the game reads. FetchData picks the
 * sheet by its name, replaces that sheet's raw rows, builds the typed list from them and then
 * marks the name as parsed. Each sheet has its own raw and built lists, so the two may come in
 * either order, and fetching one again leaves the other's lists alone.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The dice board: the sheet named "DiceEvent" holds its cells, any other the chances of the cell kinds.</summary>
public sealed class DiceEventDataDownloader : EventsDataDownloader
{
    public const string PositionSheet = "DiceEvent";

    public DiceEvent_JsonModelRoot _JsonModelData { get; } = new();
    public DiceEvent_GoogleSheet _Data { get; } = new();

    protected override object Record => _Data;

    public override void FetchData(string fileName, string jsonData)
    {
        if (fileName == PositionSheet)
        {
            Replace(_JsonModelData.Positionlist, Rows<DiceEventJsonModel>(jsonData));
            BuildPositions(_JsonModelData.Positionlist, _Data.Positionlist);
        }
        else
        {
            Replace(_JsonModelData.Probablitylist, Rows<DiceEventProbabilityJsonModel>(jsonData));
            BuildProbabilities(_JsonModelData.Probablitylist, _Data.Probablitylist);
        }
        MarkParsed(fileName);
    }

    /// <summary>
    /// Raw and built lists are emptied together, so that no built entry outlives the row it came
    /// from.
    /// </summary>
    protected override void Clear()
    {
        _JsonModelData.Positionlist.Clear();
        _JsonModelData.Probablitylist.Clear();
        _Data.Positionlist.Clear();
        _Data.Probablitylist.Clear();
    }

    private static void BuildPositions(List<DiceEventJsonModel> rows, List<DiceEventRewardClass> cells)
    {
        // The same list object is filled on each fetch, so the old cells must go first.
        cells.Clear();
        foreach (var row in rows)
            cells.Add(new() { index = row.index, PosType = Named<DiceEventProbType>(row.PosType) });
    }

    // A row with no reward kind still gives its kind's chance and amounts, when it is the kind's first.
    private static void BuildProbabilities(
        List<DiceEventProbabilityJsonModel> rows,
        List<DiceEventProbabilityClass> kinds
    )
    {
        kinds.Clear();
        // Rows of one place kind become one entry: a Coin row followed by a Diamond row of the
        // same PosType gives one entry, with the first row's chance and amounts and both kinds in
        // RewardTypes.
        Keyed(
            rows,
            kinds,
            row =>
                (
                    Named<DiceEventProbType>(row.PosType),
                    row.RewardType is null or ""
                        ? (DiceEventPlayScript.Reward?)null
                        : Named<DiceEventPlayScript.Reward>(row.RewardType)
                ),
            kind => kind.PosType,
            (row, type) =>
                new DiceEventProbabilityClass
                {
                    PosType = type,
                    Probability = row.Probability,
                    AmountRange = new(row.MinValue, row.MaxValue),
                },
            (kind, reward) =>
            {
                // A null here stands for a row whose RewardType was null or empty.
                if (reward is { } given)
                    kind.RewardTypes.Add(given);
            }
        );
    }
}
