using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Vodu Dedi's tracks.</summary>
public sealed class CookPass_GoogleSheet
{
    public List<CookPassType> _PassList = [];
}

/// <summary>One track and its steps.</summary>
public sealed class CookPassType
{
    public SidePanels type;
    public List<CookPassRewardTargetData> TargetList = [];
}

/// <summary>One step: its number, the progress it needs and its rewards by pass state.</summary>
public sealed class CookPassRewardTargetData
{
    public int PassRewardId;
    public int PassRewardTarget;
    public List<CookPassRewardData> SeasonPassRewardDatas = [];
}

/// <summary>The reward of a step for one pass state.</summary>
public sealed class CookPassRewardData
{
    public SeasonPassState seasonPassState;
    public SeasonPassRewardType seasonPassRewardType;
    public EventsCommonRewardData? reward;
}

/// <summary>The rows of one track's sheet.</summary>
public sealed class CookPassTypeJsonModel
{
    public SidePanels type;
    public List<CookPassRewardDataJsonModel> TargetList = [];
}

/// <summary>A row of a track.</summary>
public sealed class CookPassRewardDataJsonModel
{
    public int Index;
    public int PassRewardTarget;
    public string SeasonPassState = "";
    public string RewardType = "";
    public int RewardAmount;
}
