/*
 * Holds the harvest's state and decides when a cell may be paid. StartPanel must run first: it
 * loads the tuning record, the saved cell and the table, which the target checks, layout and
 * scrolling all read. OpenPanel then checks the current cell and, if it is full, starts
 * PlayUnlockAnimation after a delay; that leads to GiveRewardOfCurrentCell, which saves the next
 * cell, and AfterReward, which repeats the round while the new cell is full. ActiveCell is a
 * working copy of the saved cell number, while Progress reads and writes the saved dishes
 * directly.
 */
using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The Dish Harvest's panel: a row of cells, each with a dish target and rewards. Dishes of won levels fill the
/// current cell; once it is full the panel unlocks it, pays it, carries the surplus to the next cell and goes on, cell
/// after cell. The last two cells come free.
/// </summary>
public sealed partial class HarvestController : EventBasePanelInitialzer
{
    public const string PanelPath = "DishHarvest/EventPrefab/DishHarvestPanel";
    public const string HintPath = "DishHarvest/Hint/DishHarvestHint";
    public const string RewardHeader = "Dish Harvest Rewards!";
    public const string EventStartKey = "DisHarvestStartKey";
    public const string EventCompleteKey = "DishHarvestCompleteKey";
    public const string Caption = "Collect {0} Dishses";
    private const float UnlockDelay = 1.2f;

    /// <summary>
    /// Static, so reports can be sent while no panel exists.
    /// </summary>
    public static readonly HarvestAnalytics Analytics = new(
        ByteBrewEventsHeader.DishHarvest,
        EventStartKey,
        EventCompleteKey
    );

    public enum DishHarvestType
    {
        DishHarvest = 0,
    }

    public static HarvestController? Instance
    {
        // The field isn't cleared when the panel is destroyed, so each read goes through OrNull.
        get => field.OrNull();
        private set;
    }

    public HarvestDataFile HarvestData { get; private set; } = null!;
    public HarvestData? ActiveCellData { get; private set; }
    /// <summary>
    /// Counts from 1 and ends one past the table: with 10 entries, paying the final prize makes it
    /// 11. Code that indexes by it therefore clamps to Entries first.
    /// </summary>
    public int ActiveCell { get; private set; } = 1;
    public DishHarvestType currentOpenHarvest { get; private set; }
    public HarveshProgress.HarvestType ActiveHarvestType { get; private set; }
    public DishHarvestGoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public bool HarvestActiveStatus { get; private set; }
    public bool isPlayingAnimation { get; private set; }

    public static string PlayedLevelKey => Analytics.PlayedLevelKey;

    private int Entries => HarvestData.MyHarvestData.Count;

    /// <summary>
    /// A stored value below 1 counts as the first cell, which keeps the "- 1" indexing in range.
    /// </summary>
    private static int SavedCell => Math.Max(1, MyDB.GetIntData(DBKeys.HarvestActiveCellID));

    /// <summary>
    /// Dishes towards the current cell, not a total for the run. With a target of 10 and 13 dishes,
    /// the next cell normally starts at 3.
    /// </summary>
    private static int Progress
    {
        get => MyDB.GetIntData(DBKeys.HarvestCurrentProgress);
        set => MyDB.SETDATA(DBKeys.HarvestCurrentProgress, value);
    }

    private static HarveshProgress? ButtonProgress => DishHarvestStartCheck.instance?.DishHarvestUserProgressInButton;

    public override string GetEventCode() => "DH";

    public static void StartEvent() => Analytics.StartEvent();

    /// <summary>
    /// Reports "MainPanel_Complete"; other panels send nothing, and Analytics drops a second report
    /// on the same day.
    /// </summary>
    public static void CompletEvent(SidePanels panel)
    {
        if (panel == SidePanels.MainPanel)
            Analytics.CompletEvent(string.Format(CultureInfo.InvariantCulture, "{0}_Complete", panel));
    }

    /// <summary>
    /// GiveRewardOfCurrentCell passes the number of the paid cell here, not its dish target, so
    /// cell 3 is reported as "MainPanel_Target_3".
    /// </summary>
    public static void CollectTargetEvent(SidePanels panel, int Target, List<RewardDataType>? rewards)
    {
        if (panel == SidePanels.MainPanel)
            Analytics.CollectTargetEvent($"{panel.ToString()}_Target_{Target}", rewards);
    }

    public static bool IsStartEntryAlreadyAdded() => Analytics.IsStartEntryAlreadyAdded();

    public static bool IsCompleteEntryAlreadyAdded() => Analytics.IsCompleteEntryAlreadyAdded();

    public static int GetActiveCirlceIndex() => SavedCell;

    public (bool, DishHarvestType) CanCollectotherHarvestReward() => (false, DishHarvestType.DishHarvest);

    public bool IsHarvestActive() => HarvestActiveStatus;

    /// <summary>The current cell is full, or is the final prize, which needs no dishes.</summary>
    public bool IsTargetAchieved() => IsAchieved(ActiveCell);

    /// <summary>
    /// Asks about the saved cell, where IsTargetAchieved asks about ActiveCell. The two agree once
    /// StartPanel, UpdateData or a payment has brought ActiveCell in line.
    /// </summary>
    public bool IsDishHarvestTargetAchived() => IsAchieved(SavedCell);

    public bool NewsFeedClaim() =>
        DishHarvestStartCheck.instance?.newsFeedEventBtnState is { IsEventActive: true } && IsTargetAchieved();

    /// <summary>The map button, the first-time hint and the queue open the panel here.</summary>
    public new void OpenPanel()
    {
        currentOpenHarvest = DishHarvestType.DishHarvest;
        // The first opening shows the hint in place of the panel. The flag is set at once, so the
        // next call goes on to the panel itself.
        if (MyDB.GetIntData(DBKeys.DishHarvestFirstTimePlay) == 0)
        {
            FirstTimeHintPop.OpenPanel();
            MyDB.SETDATA(DBKeys.DishHarvestFirstTimePlay, 1);
            CompletEvent(SidePanels.MainPanel);
            // StartEvent deletes the completion stamp when it sends a report. Coming second, it
            // lets a later completion on the same day be reported; the other way round, the stamp
            // would block it.
            StartEvent();
            return;
        }
        ScrollToCurrentCell();
        popup.OpenPanel();
        base.OpenPanel();
        if (IsTargetAchieved())
        {
            // Input stays off through the delay and the animation, until GiveRewardOfCurrentCell
            // turns it on again.
            MyInputController.DisableInputs();
            CallAfter(Wait.RealSeconds(UnlockDelay), PlayUnlockAnimation);
        }
        DishHarvestUserProgressInPanel.InitProgress(true, DishHarvestType.DishHarvest);
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        // Set before OpenPanel so that a queued opening skips the first-time hint and reaches the
        // panel.
        MyDB.SETDATA(DBKeys.DishHarvestFirstTimePlay, 1);
        OpenPanel();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void AutoOpenHarvestPanel()
    {
        if (IsTargetAchieved())
        {
            CallAnalyticLogEvent_OnRewardClaim("Cell_" + ActiveCell);
            OpenPanel();
        }
        else
            ClosePanel();
    }

    /// <summary>The close button; it waits while cells unlock.</summary>
    public void CloseHarvestPanel()
    {
        if (isUnlocking)
            return;
        HarvestRewardInfoPop.instance?.CancleAndClose();
        popup.ClosePanel();
        base.ClosePanel();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("HarvestPanel", false);
    }

    /// <summary>Re-reads the saved cell.</summary>
    public void UpdateData() => ActiveCell = SavedCell;

    public void OnTimerFinishTasks()
    {
        DishHarvestUserProgressInPanel.TurnImagesToBlackAndWhite();
        // A scale of zero hides the map button; when there is no button the assignment is skipped.
        ButtonProgress?.Node.Scale = Vector2.Zero;
        SPrefs.SetString(DBKeys.DishHarvestActiveStatus, nameof(ActiveStatus.No));
        CompletEvent(SidePanels.MainPanel);
    }

    /// <summary>A tester's shortcut: dishes for the current cell.</summary>
    public void TestIncreaseDishHarvest(int IncreaseVal)
    {
        Progress += IncreaseVal;
        if (IsTargetAchieved())
        {
            MyInputController.DisableInputs();
            PlayUnlockAnimation();
        }
        StartPanel();
    }

    protected override void OnEnabled()
    {
        // The first panel enabled becomes the instance and a second one destroys its own node.
        // Enabling the same panel again changes nothing.
        if (Instance is null)
            Instance = this;
        else if (Instance != this)
            Node.Destroy();
    }

    protected override void OnStart() => StartPanel();

    protected override void OnDestroyed()
    {
        // A panel gone in the middle of its unlocks must not leave the screen deaf.
        if (isUnlocking)
            MyInputController.EnableInputs();
        base.OnDestroyed();
    }

    /// <summary>Reads the tuning record and the saved cell, and lays out the cells.</summary>
    public void StartPanel()
    {
        // Comes before any layout, because each step's _RewardCellTarget and _RewardData look for
        // their tuned values in this record through Instance.
        _ABTestingdata = ABTestingEventsHelper.GetEventData<DishHarvestGoogleSheet>(
            EventCalenderName.DishHarvest,
            $"{GetType().Name} ABTesting Wrong Format: "
        );
        // A missing or empty record gives false and the table's own values apply. HarvestData
        // reads the record without a null check once this is true.
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
        headerText.Text = Tr("Dish Harvest");
        // While the Cooking Harvest is the active one, the method stops here and loads no dish
        // table, so HarvestData isn't set by this call.
        if (MyDB.GetStringData(DBKeys.ActiveHarvesType) == nameof(HarveshProgress.HarvestType.CookingHarvest))
            return;
        canBuyInfoText.Node.Active = false;
        if (!SPrefs.HasKey(DBKeys.ActiveHarvesType))
            SPrefs.SetString(DBKeys.ActiveHarvesType, nameof(HarveshProgress.HarvestType.DishHarvest));
        ActiveCell = SavedCell;
        ActiveHarvestType = HarveshProgress.HarvestType.DishHarvest;
        // This and ActiveCell must be set before LayoutCells and ScrollToCurrentCell, which index
        // the table by the cell number.
        HarvestData = HarvestDataFile.Load(HarvestDataFile.DishPath);
        SPrefs.SetString(DBKeys.ActiveDishSubHarvestType, nameof(DishHarvestType.DishHarvest));
        ButtonProgress?.Node.Show();
        HarvestActiveStatus = true;
        LayoutCells();
        ScrollToCurrentCell();
        HarveshCollectGamplay.PlayCollectAnimationInLevelscene(false);
        ButtonProgress?.InitProgress(true, DishHarvestType.DishHarvest);
        DishHarvestUserProgressInPanel.InitProgress(true, DishHarvestType.DishHarvest);
        DishHarvestStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = NewsFeedClaim;
        TestBtns.Active = CheckZQV_STORE.IsTester();
    }

    private bool IsAchieved(int cell)
    {
        // The last entry needs no dishes, and a number past it is never achieved, which ends the
        // chain of unlocks. With 10 entries, cell 10 is true, cell 11 is false and cell 3 compares
        // Progress with the target at index 2.
        if (cell == Entries)
            return true;
        if (cell > Entries || cell < 1)
            return false;
        return Progress >= HarvestData.MyHarvestData[cell - 1]._RewardCellTarget;
    }

    private void LayoutCells()
    {
        ActiveCellData = HarvestData.MyHarvestData[Math.Min(ActiveCell, Entries) - 1];
        // The target that the caption asks for is the current cell's.
        captionText.Text = Tr(Caption, ActiveCellData._RewardCellTarget);
        // Read without SavedCell's floor of 1; a stored 0 simply turns no round block green.
        var saved = MyDB.GetIntData(DBKeys.HarvestActiveCellID);
        foreach (var (i, cell) in RewardCellsGroup.Index())
        {
            // With 10 entries and ActiveCell 4, indexes 0 to 2 are collected, 3 is being filled
            // and 4 to 9 are locked. From ActiveCell 10 on, all ten show as collected.
            var isCollected = ActiveCell >= Entries || i < ActiveCell - 1;
            cell.InitThisCell(isCollected ? 0 : i, HarvestData.MyHarvestData[i], isCollected, currentOpenHarvest);
            // The cell being filled takes the dishes now: only the cells ahead of it are locked.
            if (i == ActiveCell - 1)
                cell.LockImage.Node.Active = false;
            RoundBlocksGroup[i].Show(i < saved - 1 || saved == Entries, i + 1);
        }
        // The glow marks a cell still to be filled, so it goes out once the final prize is
        // reached.
        ActiveCellRoundGlow.Node.Active = ActiveCell < Entries;
        SetGlowOnActiveCellRound();
    }
}
