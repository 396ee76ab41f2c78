using Brisketvale.Game.Content;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Economy;

public sealed partial class UpgradeController
{
    private const int EssentialLevelUnlockedAt = 3;

    /// <summary>How many levels past its unlocking an item may stay as it came.</summary>
    private const int UnlockedDiff = 2;

    private static readonly UpgradeType[] MostNeededFirst =
    [
        UpgradeType.EQUIPMENT,
        UpgradeType.PLATE,
        UpgradeType.ITEM,
    ];
    private bool stopAutoRecommendForHint;

    /// <summary>The item that the player has outgrown and needs most.</summary>
    public string? CurrentessintialItemId { get; private set; }

    public bool IsEssentialLevelUnlocked => Journey.HighestLevel >= EssentialLevelUnlockedAt;

    public bool HasEssentialAvailable =>
        TutorialManager.instance.OrNull()?.tutorialRunning != true
        && IsEssentialLevelUnlocked
        && CurrentessintialItemId is not null;

    private IEnumerable<UpgradeItemHandler> Upgradable => upgradeItemHandlerList.Where(card => card.CanBeUpgraded);

    public bool CheckEssentialID(string upgradeItemId) =>
        IsEssentialLevelUnlocked && CurrentessintialItemId == upgradeItemId;

    /// <summary>Whether the essential item's next level can be paid in coins alone.</summary>
    public bool CanUpdateItemCurrentEssentialItem() =>
        Upgradable.FirstOrDefault(card => CheckEssentialID(card.GetItemId())) is { Quote.CanBePurchasedByCoins: true };

    public LevelConfig? GetEssentialLevel(int level, int subLevel) => LevelConfig.Load(level, subLevel);

    public void ResetMarkers()
    {
        ResetEsseintial();
        ResetRecommendation();
    }

    /// <summary>Of the items that were never upgraded, the outgrown one that is needed most.</summary>
    public static ItemMaster? EssentialOf(IEnumerable<ItemMaster> untouched, int highestLevel) =>
        untouched
            .Where(item =>
                highestLevel >= EssentialLevelUnlockedAt
                && highestLevel > UnlockedDiff + item.MinimumLevelRequiredForUpgrade
            )
            .MinBy(item => Array.IndexOf(MostNeededFirst, item.type));

    public void MakeCombinations() =>
        CurrentessintialItemId = EssentialOf(
            Upgradable.Where(card => card.GetCurrentStatus() == 0).Select(card => card.itemMaster),
            Journey.HighestLevel
        )?.ItemID;

    public void ResetEsseintial()
    {
        MakeCombinations();
        if (CurrentessintialItemId is null)
            Park(essentialObj);
        else if (!stopAutoRecommendForHint)
            SetEsseintialItem(GetUpgradeItemData(CurrentessintialItemId)!.GetParentForRecommendation());
    }

    /// <summary>Recommends the least upgraded item beside the essential one, here and on the start panel.</summary>
    public void ResetRecommendation()
    {
        var card = Upgradable.Where(card => !CheckEssentialID(card.GetItemId())).MinBy(card => card.GetCurrentStatus());
        UpgradeLevelPanelShortcut.instance?.SetUpgradeItem(card);
        if (card is null)
            Park(recommededObj);
        else if (!stopAutoRecommendForHint)
            SetRecommendToItem(card.GetParentForRecommendation());
    }

    public void SetRecommendToItem(Node parent) => recommededObj.Spawn(parent).Show();

    public void SetEsseintialItem(Node parent) => essentialObj.Spawn(parent).Show();

    public Node GetRecommendObject() => recommededObj;

    /// <summary>While held, a tutorial places the markers.</summary>
    public void HoldAutoRecommendation(bool value) => stopAutoRecommendForHint = value;

    private void Park(Node marker) => marker.Hidden().Spawn(Node);
}
