namespace Brisketvale.Game.SoloEvents;

/// <summary>The spinner's wheels.</summary>
public sealed class SpinnerEvent_GoogleSheet
{
    public List<SpinWeelTypeClass> list = [];
}

/// <summary>One wheel and its slots.</summary>
public sealed class SpinWeelTypeClass
{
    public ZQV_Spinner SpinnerType;
    public List<SpinWheelRewardData> list = [];
}

/// <summary>The rows of one wheel's sheet.</summary>
public sealed class SpinneEventJsonModelType
{
    public ZQV_Spinner SpinnerType;
    public List<SpinnerEventRewardJsonModel> list = [];
}

/// <summary>A row of a wheel: one slot.</summary>
public sealed class SpinnerEventRewardJsonModel
{
    public int Probability;
    public string RewardType = "";
    public int RewardAmount;
}
