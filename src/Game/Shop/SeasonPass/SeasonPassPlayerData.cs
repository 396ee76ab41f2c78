using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Shop;

/// <summary>The player's record of a pass: whose period the keys hold, what was bought and what was claimed.</summary>
public sealed class SeasonPassPlayerData
{
    public const char PurchasedPassIDsSeperator = '$';
    public const char CollectedRewardsIDsSeperator = '$';

    public string currentActiveSeasonPassID;
    public List<string> purchasedSeasonPassIDs = [];
    public List<string> collectedRewardsIDs = [];

    /// <summary>Fixed when the record is built.</summary>
    public bool isSeasonPassPurchased;

    public SeasonPassPlayerData(string activeId, string purchasedText, string claimedText)
    {
        currentActiveSeasonPassID = activeId;
        if (purchasedText is [_, ..])
            purchasedSeasonPassIDs = [.. purchasedText.Split(PurchasedPassIDsSeperator)];
        if (claimedText is [_, ..])
            collectedRewardsIDs = [.. claimedText.Split(CollectedRewardsIDsSeperator)];
        isSeasonPassPurchased = purchasedSeasonPassIDs.Contains(activeId);
    }

    /// <summary>The record saved under the keys of a pass id.</summary>
    public static SeasonPassPlayerData Saved(string activeId, string passId) =>
        new(
            activeId,
            MyDB.GetStringData(DBKeys.seasonPassPurchaseIDs + passId),
            MyDB.GetStringData(DBKeys.seasonPassCollectedRewardsIDs + passId)
        );

    public static void ResetCurrentSeasonPassKeys(string passId) =>
        MyDB.SETDATA(DBKeys.seasonPassCollectedKeyCount + passId, 0);

    public void SaveCurrentSeasonPassID(string passId)
    {
        TextSaves.SetText(DBKeys.seasonPassActiveID + passId, currentActiveSeasonPassID);
        SaveData();
    }

    /// <summary>An empty list deletes its key, or the old claims would come back at the next start-up.</summary>
    public void SaveRewardsPlayerData(string passId)
    {
        TextSaves.SetText(
            DBKeys.seasonPassCollectedRewardsIDs + passId,
            string.Join(CollectedRewardsIDsSeperator, collectedRewardsIDs)
        );
        SaveData();
    }

    public void SavePurchasedSeasonPassPlayerData(string passId)
    {
        TextSaves.SetText(
            DBKeys.seasonPassPurchaseIDs + passId,
            string.Join(PurchasedPassIDsSeperator, purchasedSeasonPassIDs)
        );
        SaveData();
        LoginServerReadWriteController.instance.OrNull()?.UpgradeScreen_WriteToServerCall();
    }

    public void SaveData() =>
        TextSaves.SetText(DBKeys.SeasonPassDataKey, Newtonsoft.Json.JsonConvert.SerializeObject(this));
}
