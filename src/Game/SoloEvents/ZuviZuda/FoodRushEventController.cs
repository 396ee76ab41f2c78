/*
 * Draws the rush from one saved record: customers served, start time and chests claimed. OnCreated
 * reads the tuning and then the record, and OnStart sets up either the running or the finished
 * view. Each payout goes through EventsCommonRewardData.Grant, whose callback marks the chests,
 * saves, and only then redraws. When the map is to open the panel by itself, an action is stored
 * and the panel queued, and InitialPanelOpenCall runs that action. The field closeAction switches
 * both Close and Collect between normal use and the final hand-out.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvi Zuda's panel on the map: the customers served in the rush's won levels along a bar, and three chests that
/// open at its targets. Chests reached but not claimed when the three hours are over are handed out together, by a
/// popup that the map opens by itself.
/// </summary>
public sealed partial class FoodRushEventController : EventBasePanelInitialzer
{
    public const string PanelPath = "ZuviZuda/ZuviZudaPanel";
    public const string HintPath = "ZuviZuda/Hint/ZuviZudaHint";
    public const string RewardHeader = "Zuvi Zuda Event Rewards!";
    /// <summary>
    /// Saved flag: 1 once the panel has been queued for a claimable chest, deleted again when the
    /// remaining chests have been paid.
    /// </summary>
    public const string COLLECT_REWARD_OPEN_ONCE = "FoodRushCollectRewardDisplayOnce";
    public const string IdleState = "Idle";
    public const string OpenState = "BoxOpen";
    public const int TutorialLevel = 5;

    /// <summary>
    /// Waits here between AddToAutoOpenPopups and InitialPanelOpenCall, which uses it once.
    /// </summary>
    private Action? actionToCallOnAutoOpen;
    /// <summary>
    /// Set in OnCreated, so it must not be called before; GiveRemainingRewards replaces
    /// CloseEventPanel in the popup after the rush.
    /// </summary>
    private Action closeAction = null!;

    public static FoodRushEventController? instance
    {
        get => field.OrNull();
        private set;
    }

    public FoodRushDatas datas { get; private set; } = new();
    public bool isEventFinished { get; private set; }
    public bool isDataIsLoaded { get; private set; }
    public bool isClaimedAvailable { get; private set; }
    public bool isAutoOpen { get; private set; }
    public CommonEventReward_WithTarget_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public List<SaleOfferDataByIndex> ChestRewardData { get; } =
    [.. ZuviZudaChests.Built.Select(chest => chest.Rewards)];

    /// <summary>
    /// The list in FoodRushEventStaticData itself, not a copy, so a change to the targets there
    /// shows here at once.
    /// </summary>
    private static List<int> Targets => FoodRushEventStaticData.targetValues;

    private static int LastTarget => Targets[^1];

    public override string GetEventCode() => "FR";

    /// <summary>The rewards of chest <paramref name="chest"/>: the tuning row of its rank when loaded, else the built-in ones.</summary>
    public List<RewardDataType> ChestRewards(int chest) =>
        TargetTuning.RewardsAt(_ABTestingdata, IsABTestingDataLoaded, chest, ChestRewardData);

    /// <summary>
    /// Looks at the clock alone, not at the count: a rush started at 12:00 still runs at 14:59 and
    /// no longer at 15:00 sharp.
    /// </summary>
    public bool IsEventIsRunning() => FoodRushEventStaticData.IsEventIsRunning(datas.StartTime);

    public void OpenEventPanel()
    {
        mainPanel.OpenPanel();
        SoundManager.Play(AudioClipType.PanelsOpenClose);
        OpenPanel();
        SetBtnsOnOff();
        // Hidden animators forget their state, so the chests are drawn again once shown.
        foreach (var chest in chestAnimators)
            chest.Node.Show();
        UpdateChestCollectDatas();
    }

    public void CloseEventPanel()
    {
        mainPanel.ClosePanel();
        ClosePanel();
        // After an automatic opening the player did not come from the level panel's button, so the
        // level panel is left alone.
        if (!isAutoOpen)
            AutoOpenLevelPanel.instance?.OpenLevelPanel();
    }

    public void PlayBtnClick() => CloseEventPanel();

    /// <summary>Once, when a chest has become claimable: the map opens the panel by itself.</summary>
    public void OpenEventPopUpIfClaimIsAvailable()
    {
        if (!FoodRushEventStaticData.IsRewradAvailableToCollect(datas) || SPrefs.GetInt(COLLECT_REWARD_OPEN_ONCE) != 0)
            return;
        // InitEventUIButton can come here repeatedly; setting the flag before queueing keeps the
        // panel from being queued again.
        SPrefs.SetInt(COLLECT_REWARD_OPEN_ONCE, 1);
        AddToAutoOpenPopups(OpenEventPanel);
    }

    /// <summary>The rush is over: a panel that only hands out the chests still to claim, as it closes.</summary>
    public void PopUpOpenForRemainingReward()
    {
        LoadData();
        if (!FoodRushEventStaticData.IsRewradAvailableToCollect(datas))
            return;
        AddToAutoOpenPopups(() =>
        {
            // This body runs only when the queued panel opens. From then on both Close and Collect
            // pay what is left, so leaving the popup does not lose a chest.
            closeAction = GiveRemainingRewards;
            ShowProgress(animate: false);
            OpenEventPanel();
            // Opening draws the buttons as the record stands; this panel offers the hand-out alone.
            btnFinished.Node.Hide();
            btnPlay.Node.Hide();
            btnCollect.Node.Show();
        });
    }

    /// <summary>
    /// Expects the index of a claimable chest and does not check it again. Chests count from 0 here
    /// but from 1 in the report, so chest 0 is sent as target 1.
    /// </summary>
    public void GiveRewardForSpecificChest(int chest)
    {
        CollectHandObj.Hide();
        var rewards = ChestRewards(chest);
        // Locked before the grant, because the record is marked only in the callback and a second
        // tap until then would start another payout.
        chestButtons[chest].Interactable = false;
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            _ =>
            {
                // Marked and saved before the check that the panel still exists, so the claim is
                // kept even if the panel is gone by then.
                datas.ChestCollected[chest] = true;
                FoodRushEventStaticData.Save(datas);
                if (!this.Exists())
                    return;
                UpdateChestCollectDatas();
                // Must follow UpdateChestCollectDatas, which shows the finished button at the last
                // target; this hides it again while the rush runs with a chest unclaimed.
                SetBtnsOnOff();
                HasAnyClaimIsAvailable();
            },
            offersAd: true,
            paid: grant => CollectTargetEvent(chest + 1, grant.Rewards)
        );
    }

    /// <summary>Every chest still to claim, in one box; the panel closes when there is none.</summary>
    public void GiveRemainingRewards()
    {
        CollectHandObj.Hide();
        LoadData();
        List<int> chests = [];
        List<RewardDataType> rewards = [];
        for (var chest = 0; chest < ChestRewardData.Count && chest < Targets.Count; chest++)
            if (IsClaimable(chest))
            {
                // The indexes are kept beside the rewards so that the callback marks exactly the
                // chests paid in this box.
                chests.Add(chest);
                rewards.AddRange(ChestRewards(chest));
            }
        if (rewards.Count == 0)
        {
            CloseEventPanel();
            return;
        }
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            _ =>
            {
                foreach (var chest in chests)
                    datas.ChestCollected[chest] = true;
                FoodRushEventStaticData.Save(datas);
                SPrefs.DeleteKey(COLLECT_REWARD_OPEN_ONCE);
                if (!this.Exists())
                    return;
                UpdateChestCollectDatas();
                SetBtnsOnOff();
                // The hand-out is done: Close only closes again, and Collect goes back to single
                // chests.
                closeAction = CloseEventPanel;
                HasAnyClaimIsAvailable();
            },
            offersAd: true
        );
    }

    public void OnNormalRewardInfoButtonClick(int chest) =>
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            ChestRewards(chest),
            chestButtons[chest].Node,
            InfoPopUpLayoutType.HORIZONTAL
        );

    /// <summary>
    /// More than a query: it also sets isClaimedAvailable, shows or hides the map button's dot and,
    /// with a claim open, animates the bar. The news feed gets it as its claim check, so it may run
    /// from outside the panel.
    /// </summary>
    public bool HasAnyClaimIsAvailable()
    {
        var dot = FoodRushEventStartCheck.instance?.Notification;
        if (Enumerable.Range(0, Targets.Count).Any(IsClaimable))
        {
            isClaimedAvailable = true;
            ShowProgress(animate: true);
            dot?.Show();
            return true;
        }
        isClaimedAvailable = false;
        dot?.Hide();
        return false;
    }

    public void ShowHint()
    {
        // Spawned at the first request and kept; if the spawn yields nothing, the next request
        // tries again.
        hintPanel ??= PackageResources.Spawn(HintPath, mainPanel.Node)?.Get<HintInfo>();
        if (hintPanel is null)
            return;
        var now = GameUtilities.GetDateTimeNow;
        EventHowTo.Show(hintPanel, now, now + FoodRushEventStaticData.RushLength);
    }

    /// <summary>At the level where the event unlocks, the hand shows the way to its button, once.</summary>
    public void CheckForTutorial()
    {
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) == TutorialLevel)
            TutorialManager.instance?.AddEventsTutorial(tutorial);
    }

    /// <summary>
    /// Redraws from the record in memory; it neither reads the saved record again nor clears it,
    /// and the same holds for ResetEvent.
    /// </summary>
    public void InitializeEvent()
    {
        ShowProgress(animate: false);
        UpdateChestCollectDatas();
    }

    public void ResetEvent() => InitializeEvent();

    /// <summary>A tester's shortcut: five customers more.</summary>
    public void OnTestButton_Clicked()
    {
        // A count equal to the last target still passes: with a last target of 50, 50 becomes 55,
        // and the next click does nothing.
        if (datas.TotalCustomerServed > LastTarget)
            return;
        datas.TotalCustomerServed += 5;
        FoodRushEventStaticData.Save(datas);
        ShowProgress(animate: true);
        UpdateChestCollectDatas();
        SetBtnsOnOff();
        HasAnyClaimIsAvailable();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        base.InitialPanelOpenCall(closeCallback);
        if (actionToCallOnAutoOpen is { } action)
        {
            // Cleared before the call, so that an action which queues another one does not have it
            // wiped.
            actionToCallOnAutoOpen = null;
            action();
        }
        else
            isAutoOpen = false;
    }

    public Node? GetFoodRushUnlockBtnTranform() => FoodRushEventStartCheck.instance?.eventTimer?.Node;

    protected override void OnCreated()
    {
        instance ??= this;
        // Comes first because the targets must be settled before any count is compared with them.
        SetABTestingData();
        LoadData();
        closeAction = CloseEventPanel;
    }

    protected override void OnStart()
    {
        // A full count takes the finished branch even with time left; that branch still draws the
        // chests, so reached ones can be claimed.
        if (IsEventIsRunning() && datas.TotalCustomerServed < LastTarget)
        {
            btnPlay.Node.Show();
            btnFinished.Node.Hide();
            if (FoodRushEventStartCheck.instance?.eventTimer is { IsOpenOnce: true })
                AddEventInAutoOpen();
            InitializeEvent();
            TestBtns.Active = CheckZQV_STORE.IsTester();
            if (FoodRushEventStartCheck.instance?.newsFeedEventBtnState is { } feed)
            {
                feed.checkEventClaim = HasAnyClaimIsAvailable;
                feed.checkIsActiveEvent = IsEventIsRunning;
            }
            HasAnyClaimIsAvailable();
            CheckForTutorial();
        }
        else
        {
            TurnOffThisEvent();
            UpdateChestCollectDatas();
        }
    }

    /// <summary>
    /// Reads once per panel; later calls return at once, so the panel keeps working on the same
    /// record object.
    /// </summary>
    private void LoadData()
    {
        if (isDataIsLoaded)
            return;
        datas = FoodRushEventStaticData.GetFoodRushDatas();
        isDataIsLoaded = true;
    }

    private void SetABTestingData() =>
        (_ABTestingdata, IsABTestingDataLoaded) = TargetTuning.Read(EventCalenderName.FoodRush, "FoodRush", Targets);

    /// <summary>
    /// The index test comes first and guards the list access. With targets 10, 25 and 50, 30 served
    /// and chest 0 claimed, only chest 1 is claimable. Time plays no part, so claims outlast the
    /// rush.
    /// </summary>
    private bool IsClaimable(int chest) =>
        chest < Targets.Count && datas.TotalCustomerServed >= Targets[chest] && !datas.IsCollected(chest);

    private void AddToAutoOpenPopups(Action action)
    {
        // Stored before the panel is queued, so it is in place when InitialPanelOpenCall runs; an
        // action still waiting is replaced.
        actionToCallOnAutoOpen = action;
        UiPanelOpener.Instance?.InsertInQueue(this);
        isAutoOpen = true;
    }

    /// <summary>
    /// Claimable chests are wired to pay and claimed ones are locked and drawn open; a chest not
    /// yet reached is left as it stands.
    /// </summary>
    private void UpdateChestCollectDatas()
    {
        for (var chest = 0; chest < chestButtons.Length && chest < Targets.Count; chest++)
        {
            if (IsClaimable(chest))
            {
                // A copy for the lambda: the loop variable is shared by all passes, so without it
                // every button would pay with the loop's final value.
                var index = chest;
                chestButtons[chest].Clicked.RemoveListeners();
                chestButtons[chest].Clicked.Wired = () => GiveRewardForSpecificChest(index);
                chestButtons[chest].Interactable = true;
                chestAnimators[chest].Play(IdleState);
            }
            else if (datas.IsCollected(chest))
            {
                chestButtons[chest].Interactable = false;
                chestAnimators[chest].Play(OpenState);
            }
        }
        if (datas.TotalCustomerServed >= LastTarget)
            TurnOffThisEvent();
    }

    /// <summary>
    /// Finished shows when time is up or all chests are claimed, Collect when one can be claimed,
    /// and Play only in a running rush with nothing to collect. After the rush Finished and Collect
    /// can therefore both be on, which is why the hand-out popup hides Finished.
    /// </summary>
    private void SetBtnsOnOff()
    {
        var anyUnclaimedWhileRunning =
            IsEventIsRunning() && Enumerable.Range(0, Targets.Count).Any(chest => !datas.IsCollected(chest));
        var claimable = Enumerable.Range(0, Targets.Count).Any(IsClaimable);
        btnFinished.Node.Active = !anyUnclaimedWhileRunning;
        btnPlay.Node.Active = !claimable && !btnFinished.Node.Active;
        btnCollect.Node.Active = claimable;
        CollectHandObj.Active = claimable && SPrefs.GetInt("Hint") == 0;
    }

    /// <summary>
    /// Ends the display, not the claims: neither the record nor the chest buttons are touched.
    /// </summary>
    private void TurnOffThisEvent()
    {
        isClaimedAvailable = false;
        isEventFinished = true;
        timerTxt.Text = Tr("Finished");
        btnPlay.Node.Hide();
        btnFinished.Node.Show();
        ShowProgress(animate: false);
        CompleteEvent();
    }

    private void ShowProgress(bool animate)
    {
        // The cast keeps the fraction: 15 of 50 gives 0.3, where whole numbers would give 0.
        // Counts beyond the last target stay at a full bar.
        var fill = Math.Clamp((float)datas.TotalCustomerServed / LastTarget, 0, 1);
        // A fill still in motion would go on overwriting the value set below.
        progressBar.Node.KillTweens();
        if (animate)
            progressBar.FillTo(fill, 0.2f);
        else
            progressBar.FillAmount = fill;
        CurrentCountTxt.Text = Numbers.Count(Math.Clamp(datas.TotalCustomerServed, 0, LastTarget));
    }

    /// <summary>
    /// Reads the field at each click, so a later change of closeAction takes effect without
    /// rewiring the button.
    /// </summary>
    private void OnCloseClicked() => closeAction();

    // After the rush the collect button hands out every chest left, as closing does; in it, the first claimable.
    private void OnCollectClicked()
    {
        // Delegates are equal when method and target object match, so this tells the hand-out
        // popup from normal use. Below, -1 stands for no claimable chest, as 0 is a real index.
        if (closeAction == GiveRemainingRewards)
            GiveRemainingRewards();
        else if (Enumerable.Range(0, Targets.Count).FirstOrDefault(IsClaimable, -1) is >= 0 and var chest)
            GiveRewardForSpecificChest(chest);
    }
}
