/*
 * Drives the harvest panel from the record shared with CookingHarvestEvent and the step table in
 * HarvestData. StartPanel fetches both, and opening the panel calls UpdatePanel to find the
 * current step, then IsTargetAchieved to decide canCollectReward. That flag steers the play and
 * close buttons: when set, they go through AutoAchieveRewardOnComplete, otherwise they close the
 * panel. A finished or ended week goes through OnTimerFinishTasks, which greys the pictures and
 * shows the finished texts.
 */
using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The Cooking Harvest's panel: one step at a time, whose target levels fill; a reached target turns "Play" into
/// "Claim", which pays the step and starts the next at zero. The claim after the last playable step also pays the
/// final prize, and the harvest is then finished until next Monday's run.
/// </summary>
public sealed partial class CookingHarvestPanelController : EventBasePanelInitialzer
{
    public const string PanelPath = "CookingHarvest/EventPrefab/CookingHarvestPanel";
    public const string HintPath = "CookingHarvest/Hints/Hint";
    public const string RewardHeader = "Cooking Harvest Rewards!";
    public const string EventStartKey = "CookingHarvestStartKey";
    public const string EventCompleteKey = "CookingHarvestCompleteKey";
    public const string playString = "Play";
    public const string finishString = "Finished";
    public const string claimString = "Claim";
    public const string FinishedLabel = "You Completed Event for this week!Come back Later!";
    public const string LabelTail = "to Win the Reward! Complete all step to win the Grand Prize!";

    public static readonly HarvestAnalytics Analytics = new(
        ByteBrewEventsHeader.CookingHarvest,
        EventStartKey,
        EventCompleteKey
    );

    public static CookingHarvestPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    public HarvestDataFile? HarvestData { get; set; }
    public HarvestData? ActiveCellData { get; private set; }
    /// <summary>
    /// Counts from 1, while the table's index counts from 0: step 3 is entry 2. It stays 0 until
    /// UpdatePanel or IsTargetAchieved first sets it.
    /// </summary>
    public int ActiveCell { get; private set; }
    /// <summary>
    /// A blank record that StartPanel replaces with the shared one; changes to the blank one would
    /// not be saved.
    /// </summary>
    public HarvestSaveData cookingHarvestSaveData { get; private set; } = new();
    /// <summary>
    /// Decided on opening and cleared at the start of a claim, so a repeated claim call returns at
    /// once.
    /// </summary>
    public bool canCollectReward { get; private set; }
    public bool isAutoOpen { get; private set; }

    /// <summary>This panel never loads a tuning record: its steps are the table's.</summary>
    public DishHarvestGoogleSheet? _ABTestingdata => null;

    public bool IsABTestingDataLoaded { get; private set; }

    public static string PlayedLevelKey => Analytics.PlayedLevelKey;

    private static WeekMonthlyEventTimer? Calendar => CookingHarvestEventStartCheck.instance?.MyUIButton?.weekTimer;

    /// <summary>
    /// Includes the final prize as the last entry: with 8 entries, steps 1 to 7 are played and 8 is
    /// the prize.
    /// </summary>
    private int Entries => HarvestData?.MyHarvestData.Count ?? 0;

    public override string GetEventCode() => "CH";

    public static void StartEvent() => Analytics.StartEvent();

    public static void CompletEvent() => Analytics.CompletEvent();

    public static bool IsStartEntryAlreadyAdded() => Analytics.IsStartEntryAlreadyAdded();

    public static bool IsCompleteEntryAlreadyAdded() => Analytics.IsCompleteEntryAlreadyAdded();

    /// <param name="Target">The step's number; 0 and 1 both give 1.</param>
    public static void CollectTargetEvent(int Target, List<RewardDataType>? rewards)
    {
        // A null list is skipped, so nothing is reported for it.
        if (rewards is not null)
            Analytics.CollectTargetEvent($"Target_{Math.Max(1, Target)}", rewards);
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        // Set before opening and cleared by PanelCloseCallback. While it is set, the play button
        // just closes the panel and does not open the level panel.
        isAutoOpen = true;
        OpenCookingHarvestPanel();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void OpenCookingHarvestPanel()
    {
        popup.OpenPanel();
        OpenPanel();
        var cooking = CookingHarvestEvent.instance;
        if (!cookingHarvestSaveData.isOpenedOnce)
        {
            cookingHarvestSaveData.isOpenedOnce = true;
            cooking?.SaveCookingHarvestKey();
        }
        var today = GameUtilities.Now.Date;
        // The first opening of each day is written to the record. The text is culture-independent
        // because CookingHarvestEvent parses it back the same way on loading.
        if (cooking is not null && cooking.lastTimeOpenedDate.Date != today)
        {
            cooking.lastTimeOpenedDate = today;
            cookingHarvestSaveData.lastOpenDate = today.ToString(CultureInfo.InvariantCulture);
            cooking.SaveCookingHarvestKey();
        }
        // Must come before IsTargetAchieved, which reads the ActiveCell set here.
        UpdatePanel();
        canCollectReward = IsTargetAchieved();
        if (cooking?.IsCompleted() == true)
            OnTimerFinishTasks();
        else
            ChangeToNormalUI();
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
    }

    /// <summary>The current step from the record, and the sentence that asks for it.</summary>
    public void UpdatePanel()
    {
        HarvestData ??= HarvestDataFile.Load(HarvestDataFile.CookingPath);
        // A fresh run's 0 gives step 1 and entry 0; a saved 3 gives step 3 and entry 2. The clamp
        // keeps a step beyond the table on its last entry.
        ActiveCell = Math.Max(1, cookingHarvestSaveData.HarvestActiveCellID);
        ActiveCellData = HarvestData.MyHarvestData[
            Math.Clamp(cookingHarvestSaveData.HarvestActiveCellID - 1, 0, Entries - 1)
        ];
        var ask = ActiveCellData.HarvestType switch
        {
            MyHarvestType.CookingHarvestCoin => "Collect {0} coins",
            MyHarvestType.CookingHarvestCustomer => "Serve {0} customers",
            MyHarvestType.CookingHarvest3XCombo
            or MyHarvestType.CookingHarvest4XCombo
            or MyHarvestType.CookingHarvest5XCombo => "Create {0} combos",
            _ => "Collect {0} dishes",
        };
        LabelText.Text = $"{Tr(ask, ActiveCellData._RewardCellTarget)} {Tr(LabelTail)}";
        // Changes the record in memory without saving it; the kind reaches storage with the next
        // save.
        if (ActiveCellData.HarvestType != MyHarvestType.DishHarvest)
            cookingHarvestSaveData.ActiveSubHarvestType = ActiveCellData.HarvestType.ToString();
    }

    /// <summary>The current step's target is reached; the final prize is never claimed by hand.</summary>
    public bool IsTargetAchieved()
    {
        ActiveCell = Math.Max(1, ActiveCell);
        // The strict comparison leaves out the final prize: with 8 entries, step 7 can be claimed
        // and step 8 cannot. A target of 20 is reached at 20, not 21.
        return ActiveCell < Entries
            && HarvestData is { } data
            && cookingHarvestSaveData.HarvestCurrentProgress >= data.MyHarvestData[ActiveCell - 1]._RewardCellTarget;
    }

    /// <summary>
    /// Shows the flag as it stands and does not recompute it, so callers set canCollectReward
    /// first.
    /// </summary>
    public void ChangeToNormalUI() => playButtonText.Text = Tr(canCollectReward ? claimString : playString);

    public void PlayLevelClick()
    {
        // A claim leaves the panel open on the next step, as no follow-up is passed.
        if (canCollectReward)
            AutoAchieveRewardOnComplete();
        else if (isAutoOpen)
            JustClosePanel();
        else
        {
            popup.ClosePanel();
            PanelCloseCallback();
            // The level panel opens after this one has closed, so the two do not overlap.
            AutoOpenLevelPanel.instance?.OpenLevelPanel();
            LoginServerReadWriteController.instance.InitPanelCloseBalance("CookingHarvestPanel", false);
        }
    }

    /// <summary>The close button: a claimable step is claimed first, and the panel closes after its box.</summary>
    public void CloseCookingHarvestPanel()
    {
        // Closing is handed over as the follow-up, which runs after the reward box, and after the
        // final prize's box if that one is due.
        if (canCollectReward)
            AutoAchieveRewardOnComplete(JustClosePanel);
        else
            JustClosePanel();
    }

    public void PanelCloseCallback()
    {
        ClosePanel();
        isAutoOpen = false;
    }

    /// <summary>
    /// Reached from the calendar's end, from the final prize, and whenever a finished week's panel
    /// is started or opened, so it has to bear repeated calls.
    /// </summary>
    public void OnTimerFinishTasks()
    {
        CookingHarvestEventStartCheck.instance?.CookingHarvestUserProgressInButton?.TurnImagesToBlackAndWhite();
        PanelProgress.TurnImagesToBlackAndWhite();
        SPrefs.SetString(DBKeys.CookingHarvestActiveStatus, nameof(ActiveStatus.No));
        ChangeToFinishUI();
    }

    public void ChangeToFinishUI()
    {
        playButtonText.Text = Tr(finishString);
        LabelText.Text = Tr(FinishedLabel);
        // Taken off the calendar's list before the finished text is written, so that the countdown
        // no longer updates this label. StartPanel puts it back.
        Calendar?.TimerTextAr.Remove(TimerText);
        PanelProgress.ChangeToFinishView();
        TimerText.Text = Tr(finishString);
        CompletEvent();
    }

    /// <summary>
    /// Handed to the news feed button in StartPanel as its claim check; without a start check or
    /// button state it answers false.
    /// </summary>
    public bool NewsFeedClaim() =>
        CookingHarvestEventStartCheck.instance?.newsFeedEventBtnState is { IsEventActive: true } && IsTargetAchieved();

    /// <summary>The info button: how the harvest is played.</summary>
    public void LoadHintOn_i_ButtonPress()
    {
        // The hint is spawned once under the popup and reused while it exists; the path ends in
        // "Hint1".
        if (!TempHintContainer.Exists())
            TempHintContainer = PackageResources.Spawn(HintPath + 1, popup.Node)?.Get<HintInfo>();
        TempHintContainer?.ShowHint(true);
    }

    /// <summary>A tester's shortcut: progress on the current step.</summary>
    public void TestIncreaseDishHarvest(int IncreaseVal)
    {
        cookingHarvestSaveData.HarvestCurrentProgress += IncreaseVal;
        CookingHarvestEvent.instance?.SaveCookingHarvestKey();
        // Refreshes the step from the changed record, but leaves canCollectReward alone, which is
        // why the target is checked again below.
        StartPanel();
        CookingHarvestEvent.RaiseStepUpdate();
        PanelProgress.InitProgress(true, HarvestController.DishHarvestType.DishHarvest);
        if (IsTargetAchieved())
        {
            canCollectReward = true;
            ChangeToNormalUI();
        }
    }

    protected override void OnCreated()
    {
        if (instance is null)
            instance = this;
        else
            Node.Destroy();
    }

    /// <summary>
    /// Runs without the panel being opened, so the texts, timer and tester row are ready
    /// beforehand.
    /// </summary>
    protected override void OnStart() => StartPanel();

    private void StartPanel()
    {
        IsABTestingDataLoaded = false;
        // The start check's record comes first, then the event's; both refer to the object that
        // SaveCookingHarvestKey writes. The panel's own record is kept when neither is there.
        cookingHarvestSaveData =
            CookingHarvestEventStartCheck.instance?.cookingHarvestSaveData
            ?? CookingHarvestEvent.instance?.cookingHarvestData
            ?? cookingHarvestSaveData;
        HarvestData ??= HarvestDataFile.Load(HarvestDataFile.CookingPath);
        if (Calendar is { } calendar)
        {
            // StartPanel can run again through the tester buttons, so the label is added just
            // once.
            if (!calendar.TimerTextAr.Contains(TimerText))
                calendar.TimerTextAr.Add(TimerText);
            TimerText.Text = calendar.TimerString;
        }
        // While the event is locked or over, the step and its sentence are left as they were.
        if (Calendar is { IsEventActiveAndUnlocked: true })
        {
            UpdatePanel();
            HarveshCollectGamplay.PlayCollectAnimationInLevelscene(true);
        }
        CookingHarvestEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = NewsFeedClaim;
        TestBtns.Active = CheckZQV_STORE.IsTester();
        // Comes last, because the finish view must replace the timer text and the step sentence
        // set above.
        if (CookingHarvestEvent.instance?.IsCompleted() == true)
            OnTimerFinishTasks();
        else
            ChangeToNormalUI();
    }

    /// <summary>
    /// Closes without claiming, so callers deal with a claimable step first. PanelCloseCallback
    /// also ends the auto-open state.
    /// </summary>
    private void JustClosePanel()
    {
        popup.ClosePanel();
        PanelCloseCallback();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("CookingHarvestPanel", false);
    }
}
