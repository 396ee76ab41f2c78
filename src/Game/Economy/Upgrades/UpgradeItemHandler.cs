/*
 * Holds an item's current level and carries out the purchase of the next one. UpgradeItem serves
 * the upgrade screen and adds the coin flight and card animation around TryBuy; the start panel's
 * shortcut calls TryBuy directly and brings its own effects. TryBuy checks, pays, saves, raises
 * the level and then records the spending through Book. Card and controller depend on each other:
 * the card reports to it, and it finds cards by their index.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Economy;

/// <summary>One card of the upgrade screen, and the buying of its item's next level.</summary>
public sealed partial class UpgradeItemHandler(ItemMaster item, int status, int buttonIndex) : Component
{
    /// <summary>
    /// A saved level outside the cost list is pulled into range. The list needs at least one entry,
    /// or Clamp throws.
    /// </summary>
    private int currentUpgradeStatus = Math.Clamp(status, 0, item.UpgradeCost.Count - 1);

    public ItemMaster itemMaster => item;

    /// <summary>Unlocked, but the player has not seen that happen yet.</summary>
    public bool isValidForUnlockAnimation => !IsItemLocked() && !Screen.IsItemUnlocked(item.ItemID);
    public bool CanBeUpgraded => !IsItemLocked() && !IsItemAtMax();
    /// <summary>
    /// Read afresh at each use, so it follows the coin balance. It needs a card that is not full.
    /// </summary>
    public UpgradeQuote Quote => UpgradeQuote.For(GetUpgradeCost(), MyDB.GetIntData(DBKeys.GameTotalCoins));

    private static UpgradeController Screen => UpgradeController.instance!;

    public string GetItemId() => item.ItemID;

    public int GetCurrentStatus() => currentUpgradeStatus;

    /// <summary>
    /// UpgradeCost has one entry per level, the starting one included: with 3 entries the levels
    /// are 0 to 2, and 2 is full.
    /// </summary>
    public bool IsItemAtMax() => currentUpgradeStatus >= item.UpgradeCost.Count - 1;

    public bool IsItemLocked() => Journey.HighestLevel < item.MinimumLevelRequiredForUpgrade;

    /// <summary>
    /// The entry of the level to be reached, so going from 0 to 1 costs UpgradeCost[1]. At the last
    /// level the index is out of range; check IsItemAtMax first.
    /// </summary>
    public int GetUpgradeCost() => item.UpgradeCost[currentUpgradeStatus + 1];

    public Picture GetItemImage() => UpgradeDetails.PictureOf(item, currentUpgradeStatus);

    public void UpgradeButtonClicked() => Screen.OpenUpgradePanel(buttonIndex);

    /// <summary>Buys from the upgrade screen.</summary>
    /// <param name="wishkerToDeduct">Diamonds.</param>
    public void UpgradeItem(int coinsToDeduct, int wishkerToDeduct)
    {
        // The popup closes whether or not the purchase goes through.
        Screen.CloseUpgradePanel();
        if (!TryBuy(coinsToDeduct, wishkerToDeduct))
            return;
        // Refreshed after TryBuy, so that it shows the balances left by the payment.
        SideDiamondCoinPanel.instance?.UpdateBothCoinsAndDiamondsPanel();
        var (bar, target) = (TopPanelObjects.instance, Node.Position - new Vector2(0, 0.5f));
        if (coinsToDeduct > 0)
            SideDiamondCoinPanel.instance?.CoinDiamondMove(
                bar?.CoinsTab.Position,
                target,
                CoinDiamondMoveEnum.CoinMoveEffect,
                false
            );
        if (wishkerToDeduct > 0)
            SideDiamondCoinPanel.instance?.CoinDiamondMove(
                bar?.DiamondTab.Position,
                target,
                CoinDiamondMoveEnum.DiamondMoveEffect,
                false
            );
        Screen.StartRoutine(ShowItemAnimationEffect());
    }

    /// <summary>Pays, raises the level and books it. When a balance is short, nothing changes.</summary>
    public bool TryBuy(int coins, int diamonds)
    {
        // Both balances are checked before either is touched. Too few coins fail without a
        // message, while too few diamonds open a popup.
        if (!CanBeUpgraded || MyDB.GetIntData(DBKeys.GameTotalCoins) < coins)
            return false;
        if (MyDB.GetIntData(DBKeys.GameTotalDiamonds) < diamonds)
        {
            NotEnoughDiamondsPop.instance?.Open();
            return false;
        }
        MyDB.SaveRewardData(RewardType.Coin, -coins);
        MyDB.SaveRewardData(RewardType.Diamond, -diamonds);
        Screen.OnItemUpgrade(item.ItemID);
        // Raised before Book, which reads the new level and takes the cost entry at that level as
        // the price: after going from 0 to 1 it reports UpgradeCost[1], the same entry
        // GetUpgradeCost gave.
        currentUpgradeStatus++;
        TopPanelObjects.instance?.UpdatePanel();
        Book(coins, diamonds);
        return true;
    }

    private static void OnUpgrade_CheckForDailyTask(int coinsToDeduct)
    {
        // Counted just while the task's key is stored, and by coins spent, not by number of
        // upgrades.
        if (SPrefs.HasKey(DBKeys.DailyTaskKeyKitchenUpgrade))
            LevelTally.Raise(DBKeys.DailyTaskKeyKitchenUpgrade, coinsToDeduct);
    }

    private void Book(int coins, int diamonds)
    {
        OnUpgrade_CheckForDailyTask(coins);
        LevelTally.Raise("TotalCoinSpentOnUpgrade", coins);
        LevelTally.Raise("TotalGemsSpentOnUpgrade", diamonds);
        AutoPlayLevelBalance.TotalCoinSpentOnUpgrade += coins;
        AchievementStaticClass.AddAmount(Achievements.SpendCoinsForUpgrade, coins, true);
        AchievementStaticClass.AddAmount(Achievements.SpendDiamonds, diamonds, true);
        var run = AlwaysAliveScript.instance;
        // Truck, level and sub-level are reported as at least 1, so truck 0 becomes "01" and truck
        // 7 becomes "07". The remaining balances are those after payment.
        ByteBrewEvents.UpgradeEvent(
            new()
            {
                ["Truck"] = $"{Math.Max(1, run.CurrentTruckIndex):00}",
                ["Level"] = $"{Math.Max(1, run.ThiscurrentLevel)}",
                ["SubLevel"] = $"{Math.Max(1, run.SubLevel)}",
                ["ItemName"] = item.ItemName,
                ["ItemUpgradeLevel"] = $"{currentUpgradeStatus}",
                ["ItemPrice"] = $"{item.UpgradeCost[currentUpgradeStatus]}",
                ["ItemSpendCoins"] = $"{coins}",
                ["ItemSpendGems"] = $"{diamonds}",
                ["RemainCoins"] = $"{MyDB.GetIntData(DBKeys.GameTotalCoins)}",
                ["RemainGems"] = $"{MyDB.GetIntData(DBKeys.GameTotalDiamonds)}",
                ["ISTester"] = CheckZQV_STORE.IsTester() ? "1" : "0",
            }
        );
    }
}
