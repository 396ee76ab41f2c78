/*
 * Works out the state and coin value of the bonus chest from the collected keys, the pass's dates
 * and ownership, and pays it out. UpdateChestState runs in the constructor and again on both
 * controller events, so the fields are a snapshot from the last of these. Claiming is shared with
 * the controller, which records the claim key and then calls OnClaimChestReward. Call Destroy
 * before dropping an instance, because the controller's events hold on to it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

public enum SeasonPassCoinsChestState
{
    /// <summary>
    /// Too few keys for all the rows, or both the period and the claim window are over.
    /// </summary>
    NOT_ACTIVE,
    /// <summary>
    /// The rows are complete, but the premium track is not owned or the claim window is closed.
    /// </summary>
    ACTIVE,
    READY_TO_CLAIM_REWARDS,
    REWARDS_CLAIMED,
}

/// <summary>
/// The chest beyond the last row: each full step of keys past all the rows adds coins, which owners of the premium
/// track collect once, with the chest's own rewards.
/// </summary>
public sealed class SeasonPassCoinsChest
{
    private readonly SeasonPassData pass;
    private readonly SeasonPassStateData progress;
    private readonly SeasonPassController controller;

    public SeasonPassCoinsChestState seasonPassCoinsChestState;
    public int currentCoinsCount;
    public int nextCoinsRewardTarget;
    public int keysUsedInChest;

    public SeasonPassCoinsChest(SeasonPassData pass, SeasonPassStateData progress, SeasonPassController controller)
    {
        (this.pass, this.progress, this.controller) = (pass, progress, controller);
        UpdateChestState();
        controller.onSeasonPassRewardClaimed += OnRewardClaimed;
        controller.onSeasonPassStateChanged += UpdateChestState;
    }

    public void Destroy()
    {
        controller.onSeasonPassRewardClaimed -= OnRewardClaimed;
        controller.onSeasonPassStateChanged -= UpdateChestState;
    }

    public void UpdateChestState()
    {
        // Set first, so that both early returns leave the chest out of reach; the coin fields then
        // keep their earlier values.
        seasonPassCoinsChestState = SeasonPassCoinsChestState.NOT_ACTIVE;
        var isClaimWindowOpen = controller.IsSeasonPassRewardClaimPeriodActive();
        if (!controller.IsSeasonPassPeriodActive() && !isClaimWindowOpen)
            return;
        var required = pass.GetTotalRequiredRewardKeys();
        if (progress.totalKeysCollected < required)
            return;
        seasonPassCoinsChestState =
            controller.seasonPassPlayerData?.isSeasonPassPurchased == true && isClaimWindowOpen
                ? controller.IsRewardClaimed(pass.SeasonPassCoinChestRewardKey)
                    ? SeasonPassCoinsChestState.REWARDS_CLAIMED
                    : SeasonPassCoinsChestState.READY_TO_CLAIM_REWARDS
                : SeasonPassCoinsChestState.ACTIVE;
        // With 100 keys for the rows, 20 keys a step and 50 coins a step, 145 keys leave 45, which
        // is 2 full steps: 100 coins now and 150 as the next target.
        keysUsedInChest = progress.totalKeysCollected - required;
        currentCoinsCount = Steps(keysUsedInChest) * pass.totalEquivalentCoinsForGoldenChest;
        nextCoinsRewardTarget = currentCoinsCount + pass.totalEquivalentCoinsForGoldenChest;
    }

    public bool IsSeasonPassChestActive() => seasonPassCoinsChestState != SeasonPassCoinsChestState.NOT_ACTIVE;

    public bool IsSeasonPassChestActive(int keys) => keys >= pass.GetTotalRequiredRewardKeys();

    public bool CanClaimSeasonPassCoinsChest() =>
        seasonPassCoinsChestState == SeasonPassCoinsChestState.READY_TO_CLAIM_REWARDS;

    /// <summary>
    /// Holds until the next UpdateChestState, which derives the state again.
    /// </summary>
    public void SetSeasonPassChestState(SeasonPassCoinsChestState state) => seasonPassCoinsChestState = state;

    public int GetNextCoinsRewardTarget(int keys) =>
        pass.totalEquivalentCoinsForGoldenChest
        + pass.totalEquivalentCoinsForGoldenChest * Steps(keys - pass.GetTotalRequiredRewardKeys());

    /// <summary>The chest's coins, when it holds any, then its own rewards.</summary>
    public List<RewardDataType> GetClaimableRewardData() =>
        [
            .. currentCoinsCount > 0 ? new[] { new RewardDataType(RewardType.Coin, currentCoinsCount) } : [],
            .. pass.seasonPassChestRewardData.giveRewards,
        ];

    /// <summary>Pays the chest. Marking its key as claimed is the caller's part.</summary>
    public void OnClaimChestReward(string id)
    {
        // The event raised at the end runs UpdateChestState, which keeps this state only if the
        // claim key is already in the record; without the key the chest would become ready again.
        seasonPassCoinsChestState = SeasonPassCoinsChestState.REWARDS_CLAIMED;
        if (currentCoinsCount > 0)
            MyDB.SaveRewardData(RewardType.Coin, currentCoinsCount);
        foreach (var reward in pass.seasonPassChestRewardData.giveRewards)
            MyDB.SaveRewardData(reward.rewardType, reward.Amount);
        controller.RaiseOnSeasonPassRewardClaimed();
    }

    /// <summary>
    /// Integer division drops an unfinished step. A step size of zero or less counts as no steps,
    /// which avoids dividing by zero and leaves the chest without coins.
    /// </summary>
    private int Steps(int keys) =>
        pass.totalEquivalentKeysForGoldenChest > 0 ? keys / pass.totalEquivalentKeysForGoldenChest : 0;

    private void OnRewardClaimed()
    {
        UpdateChestState();
        if (controller.GetSeasonPassPanel() is not { } panel)
            return;
        var isOwned = controller.IsSeasonPassPurchased();
        panel.activatePassParentObject?.Active = !isOwned;
        panel.currentPassDescription?.Node.Active = !isOwned;
    }
}
