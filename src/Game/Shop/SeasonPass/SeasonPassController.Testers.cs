/*
 * Lets testers add keys or wipe a pass on a running map: both methods change the stored data first
 * and then share RebuildAfterTesting to bring the live objects in line.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Shop;

public sealed partial class SeasonPassController
{
    /// <summary>A tester's tool: adds <see cref="keysToAdd"/> keys, and every view catches up.</summary>
    public void AddSeasonPassKeys()
    {
        if (seasonPassPlayerData is null)
            return;
        // Changes the stored count and not the live progress object, which RebuildProgress
        // replaces anyway.
        var key = DBKeys.seasonPassCollectedKeyCount + GetOnlyPassID();
        MyDB.SETDATA(key, MyDB.GetIntData(key) + keysToAdd);
        RebuildAfterTesting();
    }

    /// <summary>A tester's tool: the pass as on its first day, without the premium track.</summary>
    public void ClearSeasonPassPlayerData()
    {
        if (seasonPassPlayerData is not { } record)
            return;
        var passId = GetOnlyPassID();
        SetLivesMaximum(HeartRefillTimer.DefaultMaxLives, refill: true);
        SeasonPassPlayerData.ResetCurrentSeasonPassKeys(passId);
        record.currentActiveSeasonPassID = seasonPassData.SeasonPassID;
        record.SaveCurrentSeasonPassID(passId);
        record.purchasedSeasonPassIDs.Clear();
        record.collectedRewardsIDs.Clear();
        // The chest reads this flag while IsSeasonPassPurchased reads the id list, so both are
        // cleared.
        record.isSeasonPassPurchased = false;
        record.SavePurchasedSeasonPassPlayerData(passId);
        record.SaveRewardsPlayerData(passId);
        currentSeasonPassState = SeasonPassState.NORMAL;
        RebuildAfterTesting();
    }

    private void RebuildAfterTesting()
    {
        // Comes first, so that the panel and the handlers of both events read the new progress and
        // chest.
        RebuildProgress();
        GetSeasonPassPanel()?.SetSeasonPassPanelData(null);
        RaiseOnSeasonPassStateChanged();
        RaiseOnSeasonPassRewardClaimed();
    }
}
