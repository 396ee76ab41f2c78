using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Vuza Zozidir's tracks.</summary>
public sealed class ChefFortuneEvent_GoogleSheet
{
    public List<ChefFortuneType> list = [];
}

/// <summary>One track and its chests.</summary>
public sealed class ChefFortuneType
{
    public SidePanels type;
    public List<ChestHolder> list = [];
}

/// <summary>One chest: its place, the caps it needs, its rewards.</summary>
public sealed class ChestHolder
{
    public int ChestNo;
    public int TargetCapCount;
    public List<RewardDataType> list = [];
}

/// <summary>The rows of one track's sheet.</summary>
public sealed class ChefForturneJsonModel
{
    public string type = "";
    public List<ChefFortuneRewardJsonModel> rewardList = [];
}

/// <summary>A row of a track.</summary>
public sealed class ChefFortuneRewardJsonModel
{
    public int ChestNo;
    public int TargetCapCount;
    public string RewardType = "";
    public int RewardAmount;
}
