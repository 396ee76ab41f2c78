using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The dice board's cells and the chances of their kinds.</summary>
public sealed class DiceEvent_GoogleSheet
{
    public List<DiceEventRewardClass> Positionlist = [];
    public List<DiceEventProbabilityClass> Probablitylist = [];
}

/// <summary>One cell of the board.</summary>
public sealed class DiceEventRewardClass
{
    public int index;
    public DiceEventProbType PosType;
}

/// <summary>One kind of cell: its chance, amounts and rewards.</summary>
public sealed class DiceEventProbabilityClass
{
    public DiceEventProbType PosType;
    public int Probability;
    public DayRange AmountRange;
    public List<DiceEventPlayScript.Reward> RewardTypes = [];
}

/// <summary>The rows of the dice board's sheets.</summary>
public sealed class DiceEvent_JsonModelRoot
{
    public List<DiceEventJsonModel> Positionlist = [];
    public List<DiceEventProbabilityJsonModel> Probablitylist = [];
}

/// <summary>A row of the board.</summary>
public sealed class DiceEventJsonModel
{
    public int index;
    public string PosType = "";
}

/// <summary>A row of the chances.</summary>
public sealed class DiceEventProbabilityJsonModel
{
    public string PosType = "";
    public int Probability;
    public string RewardType = "";
    public int MinValue;
    public int MaxValue;
}
