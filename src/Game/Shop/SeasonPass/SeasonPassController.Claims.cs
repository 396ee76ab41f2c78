/*
 * Decides which pass rewards can be claimed, claims them singly or all together, and carries out
 * the purchase of the premium track. A claim is a key in the record's collectedRewardsIDs:
 * CanClaimReward refuses a slot whose key is there, and claiming adds the key before the rewards
 * go to MyDB. Collecting everything passes the rows through CollectSlot, then takes the chest, and
 * returns the total for a summary. The controller's events then let the chest and the views catch
 * up.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

public sealed partial class SeasonPassController
{
    /// <summary>
    /// The record's own list, or a new empty one when no record is loaded. Add claims through the
    /// record, since an addition to the empty list would be lost.
    /// </summary>
    private List<string> Claimed => seasonPassPlayerData?.collectedRewardsIDs ?? [];

    private SeasonPassRewardTargetData StartingRow => seasonPassData.initialSeasonPassRewardTargetData;

    /// <summary>
    /// Any other id, and a missing seasonPassData, falls to the last text.
    /// </summary>
    public string GetHeader =>
        seasonPassData?.seasonPassID switch
        {
            "GMSP" => "Spoon Pass Rewards!",
            "NSPSP" => "Season Pass Rewards!",
            _ => "Vodu Dedi Rewards!",
        };

    /// <summary>The premium track needs the premium state; a row must be reached; a claim is made once.</summary>
    public bool CanClaimReward(SeasonPassRewardTargetData row, SeasonPassState track) =>
        CanClaimReward(row, track, GetNextSeasonPassRewardIndex());

    /// <summary>
    /// With nextIndex 3, list positions 0 and 1 pass and position 2 does not. For a row outside the
    /// list IndexOf gives -1, so such a row passes from nextIndex 1 on.
    /// </summary>
    public bool CanClaimReward(SeasonPassRewardTargetData row, SeasonPassState track, int nextIndex) =>
        (track != SeasonPassState.PURCHASED || currentSeasonPassState == SeasonPassState.PURCHASED)
        && seasonPassData.seasonPassRewardTargetDatas.IndexOf(row) < nextIndex - 1
        && !IsRewardClaimed(row, track);

    public bool IsRewardClaimed(string key) => Claimed.Contains(key);

    public bool IsRewardClaimed(SeasonPassRewardTargetData row, SeasonPassState track) =>
        IsRewardClaimed(seasonPassData.GetSeasonPassRewardIdOf(row, track));

    /// <summary>The starting row's premium reward is not asked: it comes with the premium track.</summary>
    public bool IsAnyRewardClaimable() =>
        seasonPassPlayerData is not null
        && (
            CanClaimReward(StartingRow, SeasonPassState.NORMAL)
            || seasonPassData.seasonPassRewardTargetDatas.Any(row =>
                HasReward(row, SeasonPassState.NORMAL) && CanClaimReward(row, SeasonPassState.NORMAL)
                || HasReward(row, SeasonPassState.PURCHASED) && CanClaimReward(row, SeasonPassState.PURCHASED)
            )
            || seasonPassCoinsChest?.CanClaimSeasonPassCoinsChest() == true
                && !IsRewardClaimed(seasonPassData.SeasonPassCoinChestRewardKey)
        );

    /// <summary>Claims one slot: saved at once, then granted.</summary>
    public void OnClaimSeasonPassReward(SeasonPassRewardTargetData row, SeasonPassState track)
    {
        // Does not ask CanClaimReward, so the caller has to. The key is saved before the grant, so
        // if the game stops in between, the reward is not granted a second time.
        if (seasonPassPlayerData is not { } record || row.GetRewardData(track) is not { } reward)
            return;
        record.collectedRewardsIDs.Add(seasonPassData.GetSeasonPassRewardIdOf(row, track));
        record.SaveRewardsPlayerData(GetOnlyPassID());
        Grant(reward._reward(seasonPassData.panel, row.passRewardId).givenRewards);
        RaiseOnSeasonPassRewardClaimed();
    }

    /// <summary>
    /// For callers that claim several at once: it neither checks the claim nor raises an event.
    /// With save false the key stays in memory until the caller saves the record.
    /// </summary>
    public void OnClaimSeasonPassReward(string key, IEnumerable<RewardDataType> rewards, bool save)
    {
        if (seasonPassPlayerData is not { } record)
            return;
        record.collectedRewardsIDs.Add(key);
        if (save)
            record.SaveRewardsPlayerData(GetOnlyPassID());
        Grant(rewards);
    }

    /// <summary>Claims everything that can be claimed, the chest included, and returns what it granted.</summary>
    public SeasonPassRewardCollection? CollectAllRewardsAndGetCollectionSummary()
    {
        // Any pass but QWSP gives nothing here unless its premium track is owned. Null means that
        // nothing was tried; an empty collection means that nothing was claimable.
        if (seasonPassPlayerData is not { } record || GetOnlyPassID() != "QWSP" && !IsSeasonPassPurchased())
            return null;
        var collection = new SeasonPassRewardCollection { canShowWatchAd = true };
        // The starting row is taken on the normal track alone, because its premium reward belongs
        // to OnSeasonPassPurchased.
        CollectSlot(StartingRow, SeasonPassState.NORMAL, collection);
        foreach (var row in seasonPassData.seasonPassRewardTargetDatas)
        {
            CollectSlot(row, SeasonPassState.NORMAL, collection);
            // CollectSlot makes the same test itself. It is repeated here because the ad flag must
            // drop only when a premium slot is really collected.
            if (HasReward(row, SeasonPassState.PURCHASED) && CanClaimReward(row, SeasonPassState.PURCHASED))
            {
                collection.canShowWatchAd = false;
                CollectSlot(row, SeasonPassState.PURCHASED, collection);
            }
        }
        if (
            seasonPassCoinsChest is { } chest
            && chest.CanClaimSeasonPassCoinsChest()
            && !IsRewardClaimed(seasonPassData.SeasonPassCoinChestRewardKey)
        )
        {
            // The order matters: the list is taken, the key recorded and saved, and only then does
            // the chest pay. Paying raises the claim event, in which the chest looks for its key.
            var rewards = chest.GetClaimableRewardData();
            record.collectedRewardsIDs.Add(seasonPassData.SeasonPassCoinChestRewardKey);
            record.SaveRewardsPlayerData(GetOnlyPassID());
            chest.OnClaimChestReward(seasonPassData.SeasonPassCoinChestRewardKey);
            collection.AddRewards(rewards);
            SeasonPassControllerHandler.CollectTargetEvent(seasonPassData.panel, rewards);
        }
        // CollectSlot adds its keys without saving, so this write is what keeps them when no chest
        // was paid.
        record.SaveRewardsPlayerData(GetOnlyPassID());
        RaiseOnSeasonPassRewardClaimed();
        return collection;
    }

    /// <summary>Collects all; shows it in the season summary, or with <paramref name="force"/> in the reward box.</summary>
    public void CollectAllRewardsAndShowSummery(bool force)
    {
        if (CollectAllRewardsAndGetCollectionSummary() is not { } collection)
            return;
        // The rewards are granted by now; if there is no panel, just the summary is left out.
        if (!force)
            GetSeasonPassPanel()?.seasonPassCollectionSummaryView.OnShowSeasonPassCollectionSummary(collection);
        else
            RewardSpriteController.instance?.GenerateSpecifieRewardsList(
                RewardBoxType.None,
                collection.rewards,
                false,
                _ => { },
                collection.canShowWatchAd,
                GetHeader,
                false,
                $"{GetOnlyPassID()}_{GetCurrentSeasonPassRewardIndex()}_{GameUtilities.GetDataEntryDateString}"
            );
    }

    /// <summary>While the period runs, once per pass instance.</summary>
    public bool CanPurchaseSeasonPass() =>
        IsSeasonPassPeriodActive() && currentSeasonPassState != SeasonPassState.PURCHASED && !IsSeasonPassPurchased();

    /// <summary>Opens the purchase panel in place of the pass panel, when the premium track can be bought.</summary>
    public void OnSeasonPassPurchaseButtonClick()
    {
        if (!CanPurchaseSeasonPass() || seasonPassPurchaseUIPanel is not { } purchase)
            return;
        // Shown before the turn is handed over and the pass panel closes, so that the IsShown test
        // has an open panel to find.
        purchase.Show();
        purchase.SetUI();
        // The map's queue waits for the activation panel as it did for the pass, and goes on once both have closed.
        HandTurnTo(() => purchase.IsShown);
        EnableSeasonPassPanel(false);
    }

    /// <summary>Grants the premium track: saved at once, lives raised, the activation reward paid and shown.</summary>
    public void OnSeasonPassPurchased()
    {
        // Call this once per purchase: it does not ask CanPurchaseSeasonPass, and each call adds
        // the ids and pays the rewards.
        if (seasonPassPlayerData is not { } record)
            return;
        var passId = GetOnlyPassID();
        record.purchasedSeasonPassIDs.Add(seasonPassData.SeasonPassID);
        record.collectedRewardsIDs.Add(seasonPassData.SeasonPassPurchaseInitialRewardKey);
        record.SavePurchasedSeasonPassPlayerData(passId);
        record.SaveRewardsPlayerData(passId);
        currentSeasonPassState = SeasonPassState.PURCHASED;
        var isVoduDedi = passId == DBKeys.CookPass;
        // The pass named by DBKeys.CookPass is the one whose purchase raises the lives here and
        // shows them in the effect.
        if (isVoduDedi)
            SetLivesMaximum(seasonPassData.passPurchaseMaxLifeCount, refill: true);
        Grant(seasonPassData.passPurchaseSelfRewardsData.giveRewards);
        GetSeasonPassPanel()?.SetSeasonPassPanelData(null);

        seasonPurchaseAnimation = OfferPurchaseEffect.Spawn();
        // Coins and diamonds of the starting row's premium reward are paid in this loop, not
        // through Grant, because the effect needs their amounts as well.
        foreach (var reward in StartingRow.GetRewardData(SeasonPassState.PURCHASED)?.reward.giveRewards ?? [])
            if (reward.rewardType is RewardType.Coin or RewardType.Diamond)
            {
                MyDB.SaveRewardData(reward.rewardType, reward.Amount);
                if (reward.rewardType == RewardType.Coin)
                    seasonPurchaseAnimation.SetCoins(reward.Amount);
                else
                    seasonPurchaseAnimation.SetDiamonds(reward.Amount);
            }
        if (isVoduDedi)
            seasonPurchaseAnimation.SetHeartStorage(seasonPassData.passPurchaseMaxLifeCount);
        ChatHandler.SendCookPassMessage(RewardType.Coin, 250);
        // When the effect ends, OnSeasonPassClaimAnimation opens the panel and raises the claim
        // event, which is why that event is not raised here.
        seasonPurchaseAnimation.Activate(OnSeasonPassClaimAnimation);
        RaiseOnSeasonPassStateChanged();
    }

    private static bool HasReward(SeasonPassRewardTargetData row, SeasonPassState track) =>
        row.GetRewardData(track) is not null;

    private static void Grant(IEnumerable<RewardDataType> rewards)
    {
        foreach (var reward in rewards)
            MyDB.SaveRewardData(reward.rewardType, reward.Amount);
    }

    private void CollectSlot(SeasonPassRewardTargetData row, SeasonPassState track, SeasonPassRewardCollection into)
    {
        // Returns quietly for a slot that has no reward or cannot be claimed, so a loop may call
        // this for any row.
        if (row.GetRewardData(track) is not { } reward || !CanClaimReward(row, track))
            return;
        // One set of rewards is reported, granted and added to the summary, so the three agree.
        var rewards = reward._reward(seasonPassData.panel, row.passRewardId).givenRewards;
        SeasonPassControllerHandler.CollectTargetEvent(seasonPassData.panel, track, row.passRewardId, rewards);
        OnClaimSeasonPassReward(seasonPassData.GetSeasonPassRewardIdOf(row, track), rewards, save: false);
        into.AddRewards(rewards);
    }
}
