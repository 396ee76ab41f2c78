/*
 * Runs a pass on the map from start-up to the end of its period. OnInitializeSeasonPass keeps a
 * fixed order: period, player record, progress and chest, reset for a new period, then timer,
 * panels and map button; it stops early if the level is too low, no period is known or nothing is
 * left to show. Record, progress, chest and currentSeasonPassState are shared with the claiming,
 * purchase and tester methods. The button click, the key animation and the purchase effect all
 * lead to the pass panel, and two events tell the chest and the views to refresh.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Runs one pass on the map: decides at each start-up whether its period runs, whether only its claim window is
/// open, or neither; starts the player's record over when a new period begins; keeps the lives maximum while the
/// premium track is owned; makes the pass's panels; and counts down to the end.
/// </summary>
public sealed partial class SeasonPassController : EventBasePanelInitialzer
{
    public WeekMonthlyEventTimer? eventTimer { get; set; }

    /// <summary>The level from which the pass runs: its calendar's.</summary>
    public int unlockAtLevel => Calendar?.UnlockedAt ?? int.MaxValue;
    /// <summary>
    /// Start-up sets this from the saved purchases; a purchase or a tester's reset changes it
    /// later. CanClaimReward relies on it for the premium track, and IsSeasonPassActive takes NONE
    /// as inactive.
    /// </summary>
    public SeasonPassState currentSeasonPassState { get; private set; }
    public SeasonPassData seasonPassData { get; set; } = null!;
    public SeasonPassSpriteDataSO seasonPassSpriteDataSO { get; set; } = SeasonPassSpriteDataSO.VoduDedi;
    public SeasonPassMainButtonUI? seasonPassMainButtonUI { get; set; }
    public Node panelsParent { get; set; } = null!;
    /// <summary>
    /// Null until start-up has found a period; the claiming, purchase and tester methods do nothing
    /// without it.
    /// </summary>
    public SeasonPassPlayerData? seasonPassPlayerData { get; private set; }
    public SeasonPassActiveTimer? seasonPassActiveTimer { get; private set; }
    public SeasonPassCoinsChest? seasonPassCoinsChest { get; private set; }
    public SeasonPassUIPanel? seasonPassPanel { get; private set; }
    public SeasonPassPurchaseUIPanel? seasonPassPurchaseUIPanel { get; private set; }
    public SeasonPassHelpUIPanel? seasonPassHelpPanel { get; private set; }
    public Node? seasonPassPanelDetector { get; private set; }
    public Node? seasonPassPurchasePanelDetector { get; private set; }
    public OfferPurchaseEffect? seasonPurchaseAnimation { get; private set; }
    public DateTime passStartUTCTime { get; private set; }
    public DateTime passEndUTCTime { get; private set; }
    /// <summary>
    /// The period's end plus allowNumberOfDaysToCollectReward. An end on day 10 with 3 days allowed
    /// gives day 13, and since IsAfterToday leaves out the day itself, day 12 is the last on which
    /// claims are open.
    /// </summary>
    public DateTime passRewardCollectLimitUTCTime { get; private set; }
    public ScesonPassKeyAnimationPlayer? m_seasonPassKeyAnimationPlayer { get; set; }

    /// <summary>The pass's entry in the store, once the store holds one.</summary>
    public SeasonPassShopIAPButton? seasonPassShopIAPPurchaseButton { get; set; }
    /// <summary>
    /// Rewards of an earlier period, collected during start-up and kept until a click on the button
    /// shows them.
    /// </summary>
    public SeasonPassRewardCollection? oldSeasonPassRewardCollection { get; private set; }
    /// <summary>
    /// RebuildProgress puts a new object here, so read it through the controller and do not keep a
    /// reference.
    /// </summary>
    public SeasonPassStateData seasonPassStateData { get; private set; } = null!;

    /// <summary>The keys that the tester tool adds.</summary>
    public int keysToAdd { get; set; }

    public string Reward_Already_Collected_Message { get; private set; } = "This reward has already been collected!";
    public string Reward_Locked_Message { get; private set; } =
        "Collect more star to unlock this stage and get this reward!";
    public string Pass_Reward_Locked_Message { get; private set; } = "Activate to get this reward!";
    public string Pass_Chest_Locked_Message { get; private set; } = "";

    public delegate void OnSeasonPassRefreshEvent();

    public event OnSeasonPassRefreshEvent? onSeasonPassStateChanged;
    public event OnSeasonPassRefreshEvent? onSeasonPassRewardClaimed;

    /// <summary>
    /// The button holder's calendar goes before the one set on this controller.
    /// </summary>
    private WeekMonthlyEventTimer? Calendar => SeasonPassButtonHolder.instance?.eventTimer ?? eventTimer;

    public override string GetEventCode() => "CPass";

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        base.InitialPanelOpenCall(closeCallback);
        // The panel exists only if start-up got as far as CreatePanels. Otherwise the callback
        // runs at once, so that whoever waits for the closing can go on.
        if (seasonPassPanel.Exists())
            OnSeasonPassButtonClick();
        else
            closeCallback();
    }

    /// <summary>The start-up, at every visit of the map.</summary>
    public void OnInitializeSeasonPass()
    {
        // A summary that was not opened since the last start-up is dropped; its rewards were
        // granted when it was made.
        oldSeasonPassRewardCollection = null;
        SPrefs.SetBool(DBKeys.seasonPassDataModified, true);
        if (Calendar is not { } calendar || Journey.HighestLevel < calendar.UnlockedAt)
            return;
        // References set earlier are kept, and the holder fills in what is missing.
        seasonPassMainButtonUI ??= SeasonPassButtonHolder.instance?.seasonPassMainButtonUI;
        m_seasonPassKeyAnimationPlayer ??= SeasonPassButtonHolder.instance?.keyAnimationPlayer;
        seasonPassMainButtonUI?.SetController(this);
        if (!SetPeriod(calendar))
            return;
        // Has to come before RebuildProgress, because the new chest reads ownership and claimed
        // keys from the record. CheckForPlayerDataReset then decides whether the record still fits
        // the period.
        seasonPassPlayerData = SeasonPassPlayerData.Saved(
            MyDB.GetStringData(DBKeys.seasonPassActiveID + GetOnlyPassID()),
            GetOnlyPassID()
        );
        RebuildProgress();
        CheckForPlayerDataReset();
        var isPeriod = IsSeasonPassPeriodActive();
        // After the period the pass appears only while the claim window is open and something can
        // be claimed. Otherwise no panels are made and the button is not switched on.
        if (!isPeriod && (!IsSeasonPassRewardClaimPeriodActive() || !IsAnyRewardClaimable()))
            return;
        // The list is static and outlives a visit of the map, so the id is added only when it is
        // absent.
        if (isPeriod && !StaticGameVariables.IsSeasonPassOnGoing.Contains(GetOnlyPassID()))
            StaticGameVariables.IsSeasonPassOnGoing.Add(GetOnlyPassID());
        currentSeasonPassState = IsSeasonPassPurchased() ? SeasonPassState.PURCHASED : SeasonPassState.NORMAL;
        // A visit restores the higher maximum without asking for a refill, unlike the purchase
        // itself.
        if (isPeriod && IsSeasonPassPurchased())
            SetLivesMaximum(seasonPassData.passPurchaseMaxLifeCount, refill: false);
        seasonPassActiveTimer = new SeasonPassActiveTimer(this);
        seasonPassActiveTimer.RegisterTimerOverCall(OnSeasonPassEnded);
        CreatePanels();
        seasonPassMainButtonUI?.ChangeButtonState(true);
        // Hands over the methods and not their results, so the news feed gets the answer of the
        // moment when it asks.
        if (seasonPassMainButtonUI?.holder.newsFeedEventBtnState is { } state)
            (state.checkEventClaim, state.checkIsActiveEvent) = (IsAnyRewardClaimable, IsSeasonPassActive);
        // SavedPeriod reads this back at a later start-up, when the calendar gives no period.
        SPrefs.SetString(DBKeys.seasonPassStartTime + GetOnlyPassID(), SeasonPassData.ToDateText(passStartUTCTime));
        if (seasonPassCoinsChest?.IsSeasonPassChestActive() == true)
            SPrefs.SetString(
                DBKeys.seasonPassCompleteTime + GetOnlyPassID(),
                SeasonPassData.ToDateText(SeasonPassData.GetCurrentUTCTime())
            );
    }

    public bool IsSeasonPassActive() => currentSeasonPassState != SeasonPassState.NONE;

    public bool IsSeasonPassPeriodActive() => IsAfterToday(passEndUTCTime);

    /// <summary>
    /// Unless the number of extra days is negative, this is true during the period as well, not
    /// just after it.
    /// </summary>
    public bool IsSeasonPassRewardClaimPeriodActive() => IsAfterToday(passRewardCollectLimitUTCTime);

    /// <summary>
    /// Looks for the id of this very period, so a purchase made in an earlier one does not count.
    /// </summary>
    public bool IsSeasonPassPurchased() =>
        seasonPassPlayerData?.purchasedSeasonPassIDs.Contains(seasonPassData.SeasonPassID) == true;

    /// <summary>
    /// Runs to the exact end time and is negative after it, whereas IsSeasonPassPeriodActive
    /// compares whole days.
    /// </summary>
    public TimeSpan GetPassRemainingTime() => passEndUTCTime - SeasonPassData.GetCurrentUTCTime();

    public int GetSeasonPassProgress() => seasonPassStateData.currentSeasonPassProgress;

    public int GetCurrentSeasonPassRewardIndex() => seasonPassStateData.currentSeasonPassRewardIndex;

    public int GetNextSeasonPassRewardIndex() => seasonPassStateData.nextSeasonPassRewardIndex;

    public int GetNextSeasonPassProgressTarget() => seasonPassStateData.nextSeasonPassTarget;

    public int GetTotalCollectedKeys() => seasonPassStateData.totalKeysCollected;

    /// <summary>
    /// This and the overloads below answer for a given key count instead of the collected total.
    /// </summary>
    public int GetSeasonPassProgress(int keys) => seasonPassStateData.GetSeasonPassProgress(keys);

    public int GetCurrentSeasonPassRewardIndex(int keys) =>
        seasonPassStateData.GetCurrentReachedSeasonPassRewardIndex(keys);

    public int GetNextSeasonPassRewardIndex(int keys) => seasonPassStateData.GetNextSeasonPassRewardIndex(keys);

    public int GetNextSeasonPassProgressTarget(int keys) => seasonPassStateData.GetNextSeasonPassProgressTarget(keys);

    /// <summary>
    /// The upper bound is the number of rows, one past the last position: with 30 rows, 35 becomes
    /// 30 and -2 becomes 0. The result can therefore lie outside the list.
    /// </summary>
    public int ClampRewardIndex(int index) => Math.Clamp(index, 0, seasonPassData.seasonPassRewardTargetDatas.Count);

    public string GetPassName() => seasonPassData.GetPassName();

    public string GetOnlyPassID() => seasonPassData.GetOnlyPassID();

    /// <summary>
    /// Gives callers a plain null for a missing panel, so that they can go on with ?. or a pattern.
    /// </summary>
    public SeasonPassUIPanel? GetSeasonPassPanel() => seasonPassPanel.OrNull();

    public SeasonPassPanelUIData? GetSeasonPassPanelData() => GetSeasonPassPanel()?.seasonPassPanelUIData;

    public SeasonPassRewardsClaimer? GetSeasonPassRewardsClaimer() => GetSeasonPassPanel()?.seasonPassRewardsClaimer;

    public ScesonPassKeyAnimationPlayer? GetKeyAnimationPlayer() => m_seasonPassKeyAnimationPlayer;

    /// <summary>Opens the pass panel, with the summary of an earlier period or the key animation when one is due.</summary>
    public void OnSeasonPassButtonClick()
    {
        if (GetSeasonPassPanel() is not { } panel)
            return;
        ShowPanel();
        if (oldSeasonPassRewardCollection is { } old)
        {
            // Cleared before it is shown, so a second click does not bring the same summary back.
            oldSeasonPassRewardCollection = null;
            panel.seasonPassCollectionSummaryView.OnShowSeasonPassCollectionSummary(old);
        }
        else if (StaticGameVariables.IsSeasonPassKeyCollectedFromLevel && GetSeasonPassProgress() == 0)
        {
            // Keys came in from a level and the progress reads 0, so the sequence plays; clearing
            // the flag keeps it from playing at the next click.
            StaticGameVariables.IsSeasonPassKeyCollectedFromLevel = false;
            panel.seasonPassUIPanelAnimation.OnPlayKeyClaimAnimation();
        }
        panel.popup.RegisterOpenAction(ShowPanel);
    }

    /// <summary>
    /// Moves the panel and the base class's open or closed state together. Go through here and not
    /// through panel.Open or panel.Close alone, or the two would differ.
    /// </summary>
    public void EnableSeasonPassPanel(bool isShown)
    {
        if (GetSeasonPassPanel() is not { } panel)
            return;
        if (isShown)
        {
            panel.Open();
            OpenPanel();
        }
        else
        {
            panel.Close();
            ClosePanel();
        }
    }

    public void OnSeasonPassCloseButtonClick()
    {
        EnableSeasonPassPanel(false);
        m_seasonPassKeyAnimationPlayer?.PanelCloseCallback();
    }

    public void DeactivateShopPassIAPButton() => seasonPassShopIAPPurchaseButton?.Node.Hide();

    public void OnSeasonPassHelpButtonClick() => seasonPassHelpPanel?.OnButtonClick_ShowHint();

    /// <summary>The map button's key animation has ended: the panel opens on the key-claim sequence.</summary>
    public void OnSeasonPassKeyClaimAnimation()
    {
        // Unlike ShowPanel, this does not set the panel's data anew, so the sequence starts from
        // what the panel already holds.
        EnableSeasonPassPanel(true);
        GetSeasonPassPanel()?.seasonPassUIPanelAnimation.OnPlayKeyClaimAnimation();
        StaticGameVariables.IsSeasonPassKeyCollectedFromLevel = false;
    }

    /// <summary>The purchase effect has ended: the panel opens on the activation sequence.</summary>
    public void OnSeasonPassClaimAnimation()
    {
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        ShowPanel();
        GetSeasonPassPanel()?.seasonPassUIPanelAnimation.OnPlayPassClaimAnimations();
        // In answer to this event the chest's handler hides the panel's offer to activate the
        // pass, as the track is now owned.
        RaiseOnSeasonPassRewardClaimed();
    }

    public void RaiseOnSeasonPassStateChanged() => onSeasonPassStateChanged?.Invoke();

    /// <summary>Tells every view, then has the cloud save and the profile catch up.</summary>
    public void RaiseOnSeasonPassRewardClaimed()
    {
        onSeasonPassRewardClaimed?.Invoke();
        LoginServerReadWriteController.instance.OrNull()?.InitPanelCloseBalance("CookPassReward", true);
        if (SignInState.IsLoggedIn)
            UserManager.UpdatedUserIfRequire();
    }

    /// <summary>The texts of a named pass, in place of the starting ones.</summary>
    public void SetMessages()
    {
        // Needs the sprite data and seasonPassData to be set. Until it runs, the starting texts
        // apply and the chest's message is empty.
        Reward_Locked_Message =
            $"Collect more {seasonPassSpriteDataSO.infoPopPassTargetName} to unlock this stage and get this reward!";
        Pass_Reward_Locked_Message = $"Activate {GetPassName()} to get this reward!";
        Pass_Chest_Locked_Message = $"Unlock this stage and Activate {GetPassName()} to get this reward!";
    }

    protected override void OnCreated() => GameDelegates.deleteUserDataInvoke += OnUserDataDeleted;

    protected override void OnDestroyed()
    {
        // Undoes the subscription made in OnCreated; without this the deletion of user data would
        // still reach a destroyed controller.
        GameDelegates.deleteUserDataInvoke -= OnUserDataDeleted;
        seasonPassCoinsChest?.Destroy();
        base.OnDestroyed();
    }

    /// <summary>
    /// Whole days are compared, so the time of day plays no part and the end day itself no longer
    /// counts. For an end on day 10 at 18:00, day 9 gives 86,400 seconds and true, while day 10
    /// gives 0 and false.
    /// </summary>
    private static bool IsAfterToday(DateTime date) => (date.Date - GameUtilities.Now.Date).TotalSeconds > 1;

    private void ShowPanel()
    {
        GetSeasonPassPanel()?.SetSeasonPassPanelData(null);
        EnableSeasonPassPanel(true);
        GetSeasonPassPanel()?.SetUI(null);
    }

    /// <summary>
    /// The period runs while the calendar counts down; outside its window the calendar has no end, so the period is
    /// the one the saved record holds. False when neither gives one.
    /// </summary>
    private bool SetPeriod(WeekMonthlyEventTimer calendar)
    {
        // A calendar with a real end goes before the saved period. Either way the dates land in
        // seasonPassData as text and are read back below.
        if (calendar.IsEventIsActive && calendar.EndDateTime != default)
            seasonPassData.SetCurrentPassStartAndEndDate();
        else if (SavedPeriod() is { } saved)
            seasonPassData.SetPeriod(saved.Start, saved.End);
        else
            return false;
        // A start or end text that cannot be read as a date counts as no period, and start-up
        // stops there.
        if (
            SeasonPassData.FromDateText(seasonPassData.seasonPassStartTime) is not { } start
            || SeasonPassData.FromDateText(seasonPassData.seasonPassEndTime) is not { } end
        )
            return false;
        (passStartUTCTime, passEndUTCTime) = (start, end);
        passRewardCollectLimitUTCTime = end.AddDays(seasonPassData.allowNumberOfDaysToCollectReward);
        return true;
    }

    private (DateTime Start, DateTime End)? SavedPeriod()
    {
        var id = MyDB.GetStringData(DBKeys.seasonPassActiveID + GetOnlyPassID());
        // A usable id has the form pass#end#, whose closing # produces the empty third part. A
        // bare pass id has one part and gives null, as does the id of another pass.
        if (id.Split('#') is not [var passId, var endText, ""] || passId != GetOnlyPassID())
            return null;
        if (SeasonPassData.FromDateText(endText) is not { } end)
            return null;
        // Without a saved start the end stands in for it; the end and the claim limit are still
        // right.
        var start = SeasonPassData.FromDateText(MyDB.GetStringData(DBKeys.seasonPassStartTime + passId)) ?? end;
        return (start, end);
    }

    private void CheckForPlayerDataReset()
    {
        var saved = MyDB.GetStringData(DBKeys.seasonPassActiveID + GetOnlyPassID());
        // No id, or a bare pass id that names no period: there is nothing to carry over, so a new
        // record begins.
        if (string.IsNullOrWhiteSpace(saved) || saved is "QWSP" or "GMSP" or "NSPSP")
            InitializeNewSeasonPassPlayerData();
        else if (saved == seasonPassData.SeasonPassID)
            seasonPassPlayerData = SeasonPassPlayerData.Saved(saved, GetOnlyPassID());
        else
        {
            // The saved id belongs to another period. Anything due is collected before the reset
            // below, which replaces the claimed keys and clears the key count.
            seasonPassPlayerData = SeasonPassPlayerData.Saved(saved, GetOnlyPassID());
            if (IsOldCollectionDue())
                oldSeasonPassRewardCollection = CollectAllRewardsAndGetCollectionSummary();
            InitializeNewSeasonPassPlayerData();
        }
    }

    // The purchase list holds the new period's id only once its premium track was bought, so in the usual flow
    // nothing of the old period is collected: its claim window lies between the periods.
    private bool IsOldCollectionDue() =>
        seasonPassPlayerData?.purchasedSeasonPassIDs.Contains(seasonPassData.SeasonPassID) == true
        && IsSeasonPassRewardClaimPeriodActive()
        && IsAnyRewardClaimable()
        && !GameUtilities.IsTimeMisMatched;

    private void InitializeNewSeasonPassPlayerData()
    {
        var passId = GetOnlyPassID();
        // Purchases are read back from the store, which does no harm as their ids name a period.
        // Claimed rewards are not read back, so the new period starts without the old claims.
        seasonPassPlayerData = new SeasonPassPlayerData(
            seasonPassData.SeasonPassID,
            MyDB.GetStringData(DBKeys.seasonPassPurchaseIDs + passId),
            ""
        );
        // Cleared before RebuildProgress, so that the new progress and chest do not start from the
        // old period's keys.
        SeasonPassPlayerData.ResetCurrentSeasonPassKeys(passId);
        seasonPassPlayerData.SaveCurrentSeasonPassID(passId);
        seasonPassPlayerData.SaveRewardsPlayerData(passId);
        RebuildProgress();
        // The previous run of the event is completed before the new one is started.
        SeasonPassControllerHandler.CompletEvent(seasonPassData.panel);
        SeasonPassControllerHandler.StartEvent(seasonPassData.panel);
    }

    private void OnUserDataDeleted()
    {
        // Without a record no pass was started here, so there is nothing to begin again.
        if (seasonPassPlayerData is not null)
            InitializeNewSeasonPassPlayerData();
    }

    /// <summary>Builds the progress, which adds the keys that wait from levels, and a chest on it.</summary>
    private void RebuildProgress()
    {
        // Progress comes first because the chest is built on it. The old chest is detached before
        // it is replaced, or two chests would answer the controller's events.
        seasonPassStateData = new SeasonPassStateData(seasonPassData, GetOnlyPassID());
        seasonPassCoinsChest?.Destroy();
        seasonPassCoinsChest = new SeasonPassCoinsChest(seasonPassData, seasonPassStateData, this);
    }

    /// <summary>Sets the lives maximum, and the flag by which level play knows it.</summary>
    private void SetLivesMaximum(int lives, bool refill)
    {
        // With a default of 5, a maximum of 8 sets the flag and a maximum of 5 clears it.
        GameUtilities.IsSeasonPassPurchased = lives > HeartRefillTimer.DefaultMaxLives;
        HeartRefillTimer.instance?.SetMaxLife(lives, refill);
    }

    private void CreatePanels()
    {
        // Start-up runs at every visit, so panels that already exist are kept as they are.
        if (seasonPassPanel.Exists())
            return;
        seasonPassPanel = SeasonPassUIPanel.Spawn(panelsParent);
        seasonPassPanel.AssignController(this);
        seasonPassPanel.SetSeasonPassUi(seasonPassSpriteDataSO);
        seasonPassPurchaseUIPanel = SeasonPassPurchaseUIPanel.Spawn(panelsParent);
        seasonPassPurchaseUIPanel.SeasonPassController = this;
        seasonPassPurchaseUIPanel.SetData();
        seasonPassHelpPanel = SeasonPassHelpUIPanel.Spawn(panelsParent);
        seasonPassHelpPanel.SetSeasonPassData(seasonPassData, seasonPassSpriteDataSO);
        seasonPassPanel.currentPassHeader.Text = Tr(GetPassName());
        (seasonPassPanelDetector, seasonPassPurchasePanelDetector) = (
            seasonPassPanel.detector,
            seasonPassPurchaseUIPanel.detector
        );
    }

    /// <summary>At the end of the period: back to 5 lives, and the pass closes unless a reward still waits.</summary>
    private void OnSeasonPassEnded()
    {
        SetLivesMaximum(HeartRefillTimer.DefaultMaxLives, refill: false);
        // Raised before the claim check, because the chest derives its state anew in this event
        // and IsAnyRewardClaimable reads that state.
        RaiseOnSeasonPassStateChanged();
        if (!IsAnyRewardClaimable())
        {
            // With nothing left to claim the pass leaves the map, unless it is active and its
            // period still runs by the whole-day test.
            if (!IsSeasonPassActive() || !IsSeasonPassPeriodActive())
                ClosePassUI();
        }
        else if (seasonPassPurchaseUIPanel?.IsShown == true)
            seasonPassPurchaseUIPanel.Hide();
        SeasonPassControllerHandler.CompletEvent(seasonPassData.panel);
    }

    /// <summary>
    /// Takes away the map button and the purchase and help panels.
    /// </summary>
    private void ClosePassUI()
    {
        seasonPassMainButtonUI?.ChangeButtonState(false);
        seasonPassPurchaseUIPanel?.Hide();
        seasonPassHelpPanel?.OnButtonClick_ClosePanel();
    }
}
