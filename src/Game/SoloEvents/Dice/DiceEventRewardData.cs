using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One row of the dice board's table: the chance that a roll aims at a kind of cell, and what such a cell pays. The
/// board's tuning record, when it has a row of the same kind, takes the row's place.
/// </summary>
public sealed class DiceEventRewardData
{
    public DiceEventProbType ProbType { get; init; }
    public int probability { get; init; }
    public DayRange AmountRange { get; init; }
    public List<DiceEventPlayScript.Reward> rewardTypes { get; init; } = [];

    public int _probability => Tuned?.Probability ?? probability;

    public DayRange _AmountRange => Tuned?.AmountRange ?? AmountRange;

    public List<DiceEventPlayScript.Reward> _rewardTypes => Tuned?.RewardTypes ?? rewardTypes;

    private DiceEventProbabilityClass? Tuned =>
        DiceEventPlayScript.instance is { IsProbablityDataLoaded: true, _ABTestingdata: { } record }
            ? record.Probablitylist.Find(row => row.PosType == ProbType)
            : null;
}
