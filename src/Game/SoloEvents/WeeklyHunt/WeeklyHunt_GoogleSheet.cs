using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The weekly hunts.</summary>
public sealed class WeeklyHunt_GoogleSheet
{
    public List<WeeklyHuntType> list = [];
}

/// <summary>One hunt and its boxes.</summary>
public sealed class WeeklyHuntType
{
    public ChestHuntType type;
    public List<TargetHolder> TargetList = [];
}

/// <summary>One box: its number, the progress it needs, its rewards.</summary>
public sealed class TargetHolder
{
    public int Index;
    public int TargetValue;
    public List<RewardDataType> RewardList = [];
}

/// <summary>The rows of one hunt's sheet.</summary>
public sealed class WeeklyHuntJsonModel
{
    public ChestHuntType HuntType;
    public List<WeeklyHuntRewardJsonModel> rewardList = [];
}

/// <summary>A row of a hunt.</summary>
public sealed class WeeklyHuntRewardJsonModel
{
    public int Index;
    public int TargetValue;
    public string RewardType = "";
    public int RewardAmount;
}
