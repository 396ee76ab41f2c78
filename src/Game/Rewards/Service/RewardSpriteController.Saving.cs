/*
 * Turns rewards into saved stock along two paths. Features gather amounts in CollectedRewardsList
 * and write them with SetRewardInPlayerPrefs, which clears the list shortly after;
 * AutoMoveRewardAnimation instead flies each reward to its counter and writes it on landing.
 * Either way MyDB is written first and the panels are refreshed afterwards, so that they can show
 * the new stock. Save also serves the reward boxes when they are claimed.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class RewardSpriteController
{
    /// <summary>What a feature has gathered to save in one go, one entry per type. Boxes keep their own lists.</summary>
    public List<RewardDataType> CollectedRewardsList { get; } = [];

    public static void UpdateValues()
    {
        SideDiamondCoinPanel.instance?.UpdateBothCoinsAndDiamondsPanel();
        SideDiamondCoinPanel.instance?.UpdateBoosterValues();
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();
    }

    public void EventINCGiftCollected(
        RewardType rewardType,
        int amount,
        RewardConfigType rewardConfig = RewardConfigType.Default
    )
    {
        if (CollectedEntry(rewardType) is { } entry)
            entry.Amount += GameUtilities.GetRemoteConfigRewardAmount(rewardConfig, amount);
        else
            CollectedRewardsList.Add(new(rewardType, amount, rewardConfig));
    }

    public int EventGetGiftCollected(RewardType rewardType) => CollectedEntry(rewardType)?.Amount ?? 0;

    /// <summary>
    /// Hands out the live list, not a copy: it empties for the caller too once PPEventResetValues
    /// runs.
    /// </summary>
    public List<RewardDataType> EventGetTotalGift() => CollectedRewardsList;

    /// <summary>
    /// Also forgets the types drawn by the last roll, so the next unique draw may pick them again.
    /// </summary>
    public void PPEventResetValues()
    {
        CollectedRewardsList.Clear();
        CurrentlyAddedrewardTypes.Clear();
    }

    /// <summary>Saves the collected list, which stays readable for a moment more.</summary>
    public void SetRewardInPlayerPrefs()
    {
        Save(CollectedRewardsList);
        CallAfter(Wait.RealSeconds(0.3f), PPEventResetValues);
    }

    /// <summary>Flies rewards to their counters without a box, saving each as it lands. Input is off meanwhile.</summary>
    public void AutoMoveRewardAnimation(
        Node start,
        IEnumerable<RewardDataType> rewards,
        bool save,
        string rewardHeader,
        string rewardGrantedString,
        Action? completedAction
    )
    {
        MyInputController.DisableInputs();
        var merged = new RewardGrant(rewards, save).Rewards;
        // Counted before the first flight starts, because a flight lands at once when there is no
        // side panel to fly to.
        var inFlight = merged.Count;
        foreach (var reward in merged)
            RewardFlight.Start(reward, start.Position, notSaved: save, () => Land(reward));
        // Each landing lowers inFlight by one, so this waits for the slowest flight. With no
        // rewards the count is 0 from the start and Finish still runs, which turns input back on.
        CallAfter(Wait.Until(() => inFlight == 0), Finish);

        void Land(RewardDataType reward)
        {
            inFlight--;
            if (!save)
                return;
            MyDB.SaveRewardData(reward.rewardType, reward.Amount);
            UpdateValues();
            TopPanelObjects.instance?.UpdatePanel();
        }

        void Finish()
        {
            // The caller's action runs while input is still off and before the side panels are
            // told to close.
            Log.Guard(completedAction);
            SideDiamondCoinPanel.instance?.CloseSideStorage();
            SideDiamondCoinPanel.instance?.CloseSideBoosterStoragePanel();
            UpdateValues();
            MyInputController.EnableInputs();
            GameEventsDataCollect.AddEventRewardData(rewardHeader, merged);
        }
    }

    private static void Save(List<RewardDataType> rewards)
    {
        foreach (var reward in rewards)
            MyDB.SaveRewardData(reward.rewardType, reward.Amount);
        SideDiamondCoinPanel.instance?.UpdateBothCoinsAndDiamondsPanel();
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();
        PauseScript.instance.OrNull()?.UpdateBoosters();
        GameController.instance.OrNull()?.SetGameplayBoosters();
        TopPanelObjects.instance?.UpdatePanel();
        ReportBalance();
    }

    private static void ReportBalance() =>
        LoginServerReadWriteController.instance.OrNull()?.InitPanelCloseBalance(PanelName, forceFullyUpdateData: true);

    private RewardDataType? CollectedEntry(RewardType type) =>
        CollectedRewardsList.Find(entry => entry.rewardType == type);
}
