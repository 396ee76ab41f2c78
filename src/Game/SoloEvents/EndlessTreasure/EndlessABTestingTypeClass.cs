using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One Endless Treasure side panel and its cards.</summary>
public sealed class EndlessABTestingTypeClass
{
    public SidePanels EndlessType;
    public List<SaleOfferDataByIndexClass> list = [];
}

/// <summary>One card of a chain.</summary>
public sealed class SaleOfferDataByIndexClass
{
    public int offerIndex;
    public SaleOfferCardType offerType;
    public SaleOfferInAppBundleName bundleName;
    public List<RewardDataType> giveRewards = [];
}

/// <summary>The rows of one panel's sheet.</summary>
public sealed class EndlessTypeJsonModel
{
    public SidePanels EndlessType;
    public List<EndlessRewardJsonModel> list = [];
}

/// <summary>A row of a panel.</summary>
public sealed class EndlessRewardJsonModel
{
    public int OfferIndex;
    public string OfferType = "";
    public string BundleName = "";
    public string RewardType = "";
    public int RewardAmount;
}

/// <summary>An older shape of the Endless Treasure record, which nothing fills.</summary>
public sealed class Endless_GoogleSheet
{
    public List<EndlessTypeClass> list = [];
}

/// <summary>A side panel of the older shape.</summary>
public sealed class EndlessTypeClass
{
    public SidePanels EndlessType;
    public List<SaleOfferDataByIndex> list = [];
}
