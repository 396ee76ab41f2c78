/*
 * Decides what a track may collect and carries out the claim. OnCollectButton_Clicked gathers the
 * rewards from the track's next chest up to the front, Collected saves the new state, Grant hands
 * the rewards out, and Refresh then redraws from the record. currentChestIndex, currentCapValue
 * and totalCapsNeeded are copies taken in OnInitialized and Refresh, so between a claim and its
 * Refresh they still describe the chest just claimed.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One Vuza Zozidir track: its row of chests, the caps against the front chest's need, and the collect and pass
/// buttons. A chest that no track has opened costs caps; behind the front, a track collects for free.
/// </summary>
public sealed partial class ChefFortuneEventController : Component
{
    /// <summary>
    /// Stands in for a chest whose own cap count isn't positive. Its length also sets the limit in
    /// CanCollectBtnIsOn.
    /// </summary>
    private static readonly int[] DefaultCaps = [10, 20, 40, 60, 80, 110, 130];
    private const int CapsBeyondTable = 500;

    public SidePanels Track { get; init; }
    public List<ChefFortuneChestHolder> chestHolders { get; } = [];
    public int currentChestIndex { get; private set; }
    public int currentCapValue { get; private set; }
    public int totalCapsNeeded { get; private set; }

    public ChefFortunePanelHandler CFPH => ChefFortunePanelHandler.instance!;
    public int ChestHolderCount => chestHolders.Count;
    /// <summary>
    /// This controller's chest count serves for all the tracks, which holds because
    /// ChefFortuneChests.Load demands the same count for each.
    /// </summary>
    public bool IsAllRewardCollected => Enums.Values<SidePanels>().All(track => Counter(track) >= ChestHolderCount);

    private ChefFortuneData Record => CFPH.ChefFortuneData;

    /// <summary>
    /// The chest's own count comes first, then the table, then 500. Index 2 gives chest 2's caps,
    /// or 40 if those aren't positive; index 7, a front past the last chest, gives 500 and avoids
    /// an overrun.
    /// </summary>
    public int GetCapNeededAsPerChestCounter(int index) =>
        index >= 0 && index < ChestHolderCount && chestHolders[index].TargetCapCount > 0
            ? chestHolders[index].TargetCapCount
        : index >= 0 && index < DefaultCaps.Length ? DefaultCaps[index]
        : CapsBeyondTable;

    /// <summary>Whether the shown track may collect now.</summary>
    public bool CanCollectBtnIsOn()
    {
        var counter = CFPH.GetChestCounter(true);
        if (counter >= ChestHolderCount)
            return false;
        // Caps matter only at the front. With the front at 3, a track that has opened one chest
        // passes here without caps, while a track that has opened three needs the full amount.
        if (counter >= CFPH.GetChestCounter(false) && currentCapValue < totalCapsNeeded)
            return false;
        // With seven chests the counter is at most 6 here, so the first half is true. In a longer
        // row, chests past the table would need full caps even behind the front.
        return counter < DefaultCaps.Length || currentCapValue >= totalCapsNeeded;
    }

    public bool IsCurrentPanelRewardsCollected() => CFPH.GetChestCounter(true) >= ChestHolderCount;

    public bool IsCurrentPanelRewardsCollected(SidePanels track) =>
        Enums.IsDefined(track) && Counter(track) >= ChestHolderCount;

    public void OnCollectButton_Clicked()
    {
        // Held in a local because the callbacks below may run later, when another tab could be the
        // current one.
        var track = CFPH.CurrentPanel;
        CFPH.OnRewardClaim_Analyitcs(currentChestIndex + 1);
        if (!Enums.IsDefined(track))
            return;
        List<RewardDataType> rewards = [];
        var front = CFPH.GetChestCounter(false);
        var others = Enums.Values<SidePanels>().Where(other => other != track);
        // The front chest is included when the caps pay for it. It is also included when another
        // track is finished: the front is then 7, which clamps to 6, and chest 6 is already open
        // elsewhere and must not be left out.
        var takesFront = Record.CapCounter >= totalCapsNeeded || others.Any(IsCurrentPanelRewardsCollected);
        var last = Math.Clamp(front, 0, ChestHolderCount - 1);
        List<int> chests = [];
        // A track with one chest opened and the front at 3 takes chests 1 and 2, and chest 3 as
        // well when takesFront is true.
        for (var i = Counter(track); takesFront ? i <= last : i < last; i++)
        {
            // Rewards of one type are summed into one entry. New objects are made for this, since
            // adding to the chest's own reward would change what the chest shows and pays.
            foreach (var reward in chestHolders[i].rewardDatas)
                if (rewards.Find(held => held.rewardType == reward.rewardType) is { } same)
                    same.Amount += reward.Amount;
                else
                    rewards.Add(new(reward.rewardType, reward.Amount));
            chests.Add(i);
        }
        // The chests are saved as opened with the claim, so a box left open on quit is paid once.
        Collected();
        EventsCommonRewardData.Grant(
            rewards,
            ChefFortunePanelHandler.Headers[track],
            _ => Refresh(track),
            RewardBoxType.None,
            offersAd: true,
            paid: grant =>
            {
                foreach (var i in chests)
                    ChefFortunePanelHandler.CollectTargetEvent(track, i, grant.PaidFor(chestHolders[i].rewardDatas));
            }
        );
    }

    public void OnPurchaseSuccess(int panelNumber)
    {
        if (panelNumber is not (1 or 2))
            return;
        CFPH.SetBuyData((SidePanels)panelNumber);
        // Comes after SetBuyData because it reads the bought flags: with the pass set, Collect can
        // appear at once for chests behind the front.
        UpdateButtonStatus(false, false);
        SetBuyBtn();
        ToastMessageController.THIS?.ShowToastMessage("Purchase Successfully!");
    }

    public void TestButton(int increaseValue)
    {
        // The check comes before the addition, so 10 more at 19 of 20 gives 29, and further taps
        // do nothing.
        if (currentCapValue >= totalCapsNeeded)
            return;
        currentCapValue += increaseValue;
        CFPH.SetCapCounter(currentCapValue);
        UpdateProgress(true);
    }

    /// <summary>
    /// The number of chests a track has opened, which is also the index of its next chest.
    /// </summary>
    private int Counter(SidePanels track) =>
        track switch
        {
            SidePanels.MainPanel => Record.ChestMainCounter,
            SidePanels.Booster => Record.ChestBoosterCounter,
            SidePanels.Spoon => Record.ChestSpoonCounter,
            _ => 0,
        };

    // The record moves on at the claim: the track's counter, and the caps when they opened the front chest.
    private void Collected()
    {
        var front = CFPH.GetChestCounter(false);
        // Compared with the need of the chest being claimed, which stays in totalCapsNeeded until
        // Refresh.
        var spendsCaps = Record.CapCounter >= totalCapsNeeded;
        if (spendsCaps)
            CFPH.IncreaseChestCounter(front);
        else
            CFPH.IncreaseChestCounter();
        // A paid front chest sets the caps to 0, and a surplus isn't carried over: 29 caps against
        // a need of 20 leave none. When no chest is left at the front, the caps stay as they are.
        if (
            !IsAllRewardCollected
            && CFPH.GetChestCounter(false) < ChestHolderCount
            && totalCapsNeeded - currentCapValue < 1
        )
            Record.CapCounter = 0;
        // Saved after both changes, so that the opened chests and the spent caps are stored
        // together.
        CFPH.SaveToPlayerPref();
        UpdateButtonStatus(false, false);
    }

    private void Refresh(SidePanels track)
    {
        // The view may be gone by the time the reward callback runs.
        if (!this.Exists())
            return;
        if (IsAllRewardCollected)
        {
            CFPH.CloseMainPanel();
            CFPH.eventTimer.TurnOffTimerAndReset();
            ChefFortuneEventStartCheck.instance?.eventUIButton?.InitMe();
            ChefFortunePanelHandler.CompletEvent(track);
            return;
        }
        var front = CFPH.GetChestCounter(false);
        // No chest is left to buy with caps, but another track may still have some to collect. The
        // balloon stays over the last chest, as chestHolders[front] would overrun.
        if (front >= ChestHolderCount)
        {
            ShowChests();
            RewardCollectCompleted.Active = IsCurrentPanelRewardsCollected();
            UpdateButtonStatus(false, false);
            MoveAirBallon(chestHolders[^1].Position, animation: true);
            return;
        }
        chestHolders[Math.Clamp(currentChestIndex, 0, ChestHolderCount - 1)].SetChestStatus(true);
        (currentChestIndex, currentCapValue, totalCapsNeeded) = (
            front,
            Record.CapCounter,
            GetCapNeededAsPerChestCounter(front)
        );
        UpdateProgress(true);
        MoveAirBallon(chestHolders[front].Position, animation: true);
        ShowChests();
    }
}
