/*
 * Runs the upgrade screen for one truck at a time: InitializeUpgrades starts Load, which builds a
 * card per item from the truck's item list and its saved levels. A tapped card comes back through
 * OpenUpgradePanel with its list index, and a purchase through OnItemUpgrade to be saved.
 * Unlockings already shown are queued by AddItemUnlockedToSave and reach the save data when
 * SaveNewUnlockedItem is called. Cards find the controller through the static instance, so it has
 * to exist before they are used.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The kitchen upgrade screen: a layer of the map with one card for each item of the current truck.</summary>
public sealed partial class UpgradeController : Component
{
    private readonly List<string> newItemUnlockList = [];
    private Routine? loading;
    private int counter;

    public static UpgradeController? instance
    {
        get => field.OrNull();
        private set;
    }

    public int currentTruckID { get; private set; }

    /// <summary>The cards, in the order in which their items unlock.</summary>
    public List<UpgradeItemHandler> upgradeItemHandlerList { get; } = [];
    public IEnumerable<ItemMaster> itemMastersList => upgradeItemHandlerList.Select(card => card.itemMaster);
    public UpgradeData? upgradeData { get; private set; }
    public bool isInitializationRunning => loading is { IsRunning: true };

    public void InitializeUpgrades(int truckIndex, bool forceCheckForSameTruck = false)
    {
        // The same truck is skipped unless the caller forces a rebuild; a truck that is not on the
        // device is refused even when forced.
        if ((truckIndex == currentTruckID && !forceCheckForSameTruck) || !Journey.IsOnDevice(truckIndex))
            return;
        currentTruckID = truckIndex;
        // Load fills the shared card list over several steps, so an earlier run must stop first,
        // or both would add cards.
        loading?.Stop();
        loading = StartRoutine(Load());
    }

    /// <summary>A card was tapped.</summary>
    public void OpenUpgradePanel(int index)
    {
        var card = upgradeItemHandlerList[index];
        // Locked is tested before full, so an item that is both opens the locked panel.
        if (card.IsItemLocked())
            OpenLockedPanel(card.itemMaster.MinimumLevelRequiredForUpgrade);
        else if (card.IsItemAtMax())
            UpgradeFullPanel.OpenPanel(card.itemMaster, card.GetCurrentStatus());
        else
            upgradePanelHandler.OpenPanel(card);
    }

    public void OpenLockedPanel(int unlockAt)
    {
        lockedPanelTxt.Text = Numbers.Count(unlockAt);
        lockPanelObj.OpenPanel();
    }

    public void CloseUpgradePanel() => upgradePanelHandler.ClosePanel();

    public UpgradeItemHandler? GetUpgradeItemData(string id) =>
        upgradeItemHandlerList.Find(card => card.GetItemId() == id);

    public int GetIndexById(string itemID) => upgradeItemHandlerList.FindIndex(card => card.GetItemId() == itemID);

    public void AddItemUnlockedToSave(string itemID) => newItemUnlockList.Add(itemID);

    /// <summary>Whether the item's unlocking has been shown.</summary>
    public bool IsItemUnlocked(string itemID) => upgradeData?.IsUpgradeUnlocked(itemID) == true;

    public void SaveNewUnlockedItem()
    {
        // Without upgrade data the queue is kept for a later call.
        if (newItemUnlockList.Count == 0 || upgradeData is null)
            return;
        newItemUnlockList.ForEach(upgradeData.AddUpgradeInUnlocked);
        // Emptied, or the next truck's items of the same name would count as shown.
        newItemUnlockList.Clear();
        GameDataSave.instance.SaveUnlockedItems(currentTruckID, upgradeData);
    }

    public void SaveUpdradeItem(string itemID) => GameDataSave.instance.SaveItemUpgrade(currentTruckID, itemID);

    public void OnItemUpgrade(string itemID)
    {
        SaveUpdradeItem(itemID);
        EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.KitchenUpgrade, 1);
    }

    /// <summary>
    /// The list pattern asks for at least one card, because TrueForAll is true for an empty list.
    /// </summary>
    public void CheckIsFullUpgraded() =>
        AchievementStaticClass.AddUpgradeTruck(
            currentTruckID,
            upgradeItemHandlerList is [_, ..] cards && cards.TrueForAll(card => card.IsItemAtMax())
        );

    public void IncreaseUpgradeCounter() => counter++;

    public void DereaseUpgradeCounter() => counter--;

    /// <summary>False while a card's unlocking plays.</summary>
    public bool _CanExitUpgradePanel() => counter < 1;

    protected override void OnCreated()
    {
        instance ??= this;
        GameDataSave.UpgradesLoaded = ShowLoaded;
    }

    private static void ShowLoaded(int truckId)
    {
        // Forced, because currentTruckID may already equal truckId while the cards were built from
        // older data.
        if (instance.Exists() && AlwaysAliveScript.instance.CurrentTruckIndex == truckId)
            instance.InitializeUpgrades(truckId, forceCheckForSameTruck: true);
    }

    private IEnumerator<Wait> Load()
    {
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
        ClearCards();
        List<ItemMaster> items = [];
        yield return Wait.For(TruckItems.Load(currentTruckID, loaded => items = loaded));
        // A downloaded truck's record may still be on its way.
        yield return Wait.Until(() => (upgradeData = GameDataSave.instance.GetUpgradeData(currentTruckID)) is not null);

        // The index is the card's place in the list, which the card hands back when tapped; adding
        // cards in another order would open the wrong item.
        foreach (var (index, item) in items.OrderBy(item => item.MinimumLevelRequiredForUpgrade).Index())
            upgradeItemHandlerList.Add(
                UpgradeItemHandler.Create(item, upgradeData!.GetUpgradeStatus(item.ItemID), index)
            );
        // Row counts from one, hence the minus one. The scale below shrinks the grid when the
        // fullest row has more active cards than CardsInRow: twice as many gives 0.5. With no
        // active card the float division gives infinity, which Min caps at 1.
        foreach (var card in upgradeItemHandlerList.OrderBy(card => card.itemMaster.Column))
            rows[card.itemMaster.Row - 1].Add(card);
        // The cards of the truck before are hidden, and gone only at the end of the frame.
        cardRows.Scaled(Math.Min(1, (float)CardsInRow / rows.Max(row => row.Children.Count(card => card.Active))));
        ResetMarkers();
        CheckIsFullUpgraded();
    }

    private void ClearCards()
    {
        // The markers are parked before the cards are destroyed, since one still placed under a
        // card would go with it.
        Park(recommededObj);
        Park(essentialObj);
        foreach (var card in upgradeItemHandlerList)
            card.Hidden().Node.Destroy();
        upgradeItemHandlerList.Clear();
        CurrentessintialItemId = null;
        // A card removed in mid-animation may have raised the counter without lowering it yet,
        // which would keep the screen from being left.
        counter = 0;
    }
}
