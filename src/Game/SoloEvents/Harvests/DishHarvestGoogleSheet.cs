using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The harvests' tracks.</summary>
public sealed class DishHarvestGoogleSheet
{
    public List<DishHarvestType> list = [];
}

/// <summary>One track and its steps.</summary>
public sealed class DishHarvestType
{
    public SidePanels type;
    public List<DishHarvestSheetData> TargetList = [];
}

/// <summary>One step: what it counts, how much, and its rewards.</summary>
public sealed class DishHarvestSheetData
{
    public int Index;
    public int RewardCellTarget;
    public MyHarvestType HarvestType;
    public List<RewardDataType> rewardList = [];
}

/// <summary>The rows of one track's sheet.</summary>
public sealed class DishHarvestTypeJsonModel
{
    public SidePanels type;
    public List<DishHarvestJsonModel> list = [];
}

/// <summary>A row of a track.</summary>
public sealed class DishHarvestJsonModel
{
    public int Index;
    public int RewardCellTarget;
    public string HarvestType = "";
    public string RewardType = "";
    public int RewardAmount;
}
