using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.LiveEvents;

/// <summary>Store packs by name; no downloader fills it.</summary>
public sealed class InAppSheetRoot
{
    public List<InAppSheetData> packageList = [];
    public List<InAppSheetData> boostersList = [];
}

/// <summary>One store pack.</summary>
public sealed class InAppSheetData
{
    public string PackName = "";
    public List<RewardDataType> rewardList = [];
}

/// <summary>A row of the store packs.</summary>
public sealed class InAppRewardDataJsonModel
{
    public string PackName = "";
    public string RewardType = "";
    public int RewardAmount;
}

/// <summary>Offer packs; no downloader fills it.</summary>
public sealed class OfferPack_GoogleSheet
{
    public List<OfferPackType> list = [];
}

/// <summary>The offers of one pack.</summary>
public sealed class OfferPackType
{
    public StarterPackOptions PackType;
    public List<OfferRewards> rewardList = [];
}

/// <summary>One offer of a pack.</summary>
public sealed class OfferRewards
{
    public int lowerTruckIndex;
    public int higherTruckIndex;
    public float offlinePrice;
    public string offerName = "";
    public int priority;
    public List<RewardDataType> RewardList = [];
}

/// <summary>A row of the offer packs.</summary>
public sealed class OffersPackJsonModel
{
    public string PackType = "";
    public int lowerTruckIndex;
    public int higherTruckIndex;
    public float offlinePrice;
    public string offerName = "";
    public int priority;
    public List<OffersPackRewardJsonModel> rewardList = [];
}

/// <summary>A reward of an offer pack row.</summary>
public sealed class OffersPackRewardJsonModel
{
    public string RewardType = "";
    public int RewardAmount;
}
