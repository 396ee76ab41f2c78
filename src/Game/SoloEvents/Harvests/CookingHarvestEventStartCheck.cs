/*
 * Keeps the harvest's weekly run in step with the calendar and ties the map button to the panel.
 * OnStart hooks up the countdown and the locked face, then StartThisEvent compares the saved end
 * date with the coming Monday and resets the run if they differ. The record is the very object
 * CookingHarvestEvent holds, so changes made here are stored by its SaveCookingHarvestKey. The
 * active status is stored separately, as text under its own preference key.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The Cooking Harvest's start check. From level 34, while the calendar shows it, each map visit keeps the week's
/// run: a run saved for another week's end starts afresh at step 1. It makes the panel and binds the map button.
/// </summary>
public sealed class CookingHarvestEventStartCheck : MyEventsInitializer
{
    public const string Key = "CookingHarvest";
    public const int unlockLevel = 34;
    public const string Icon = "rewards/cooking-harvest-target";

    public static CookingHarvestEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Days added to today before the run's end is reckoned: a tester's way to next week.</summary>
    public static int cheatAddday { get; set; }

    public CookingHarvestUIButton? CookingHarvestUserProgressInButton =>
        MyUIButton?.Node.Below<CookingHarvestUIButton>(includeHidden: true);

    /// <summary>
    /// Looks the button up again whenever the cached one no longer exists, so callers must be ready
    /// for null.
    /// </summary>
    public EventUIButton? MyUIButton => field.Exists() ? field : field = HarvestRun.FindButton(Key);

    public HarvestSaveData? cookingHarvestSaveData { get; private set; }
    public DateTime currentEndDate { get; private set; }
    public EventComingSoonScript? commingSoon { get; private set; }

    private WeekMonthlyEventTimer? Calendar => MyUIButton?.weekTimer;

    public static CookingHarvestEventStartCheck Create() =>
        new() { ResourcePath = CookingHarvestPanelController.PanelPath };

    /// <summary>The harvest's slot in the map's event column.</summary>
    public static Node? Slot() =>
        HarvestRun.Slot(
            Key,
            Icon,
            CookingHarvestUIButton.Create(),
            RewardType.CookingHarvestTarget,
            RewardType.CustomerTarget,
            RewardType._3xComboTarget,
            RewardType._4xComboTarget,
            RewardType._5xComboTarget
        );

    /// <summary>
    /// A missing button or timer counts as unavailable, since the pattern fails on null.
    /// </summary>
    public override bool IsEventAvailable() => Calendar is { IsEventActiveAndUnlocked: true };

    public override string GetResourcePath() => ResourcePath;

    /// <summary>
    /// CookingHarvestEvent must already exist when the calendar is active, because its instance is
    /// used without a null check.
    /// </summary>
    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= MyUIButton?.Node.Get<NewsFeedEventBtnState>();
        if (!IsEventAvailable())
        {
            // Unlocked but not active means that the week is over for this player, so the run is
            // reported complete; a locked event reports nothing.
            if (Calendar is { IsEventIsUnlocked: true })
                CookingHarvestPanelController.CompletEvent();
            return;
        }
        var cooking = CookingHarvestEvent.instance!;
        cookingHarvestSaveData = cooking.cookingHarvestData;
        // A first answer from the saved step; StartNewRun overwrites it with Yes when the finished
        // run belonged to another week.
        SetStatus(cooking.IsCompleted() ? ActiveStatus.No : ActiveStatus.Yes);
        currentEndDate = HarvestRun.NextMonday(GameUtilities.Now.AddDays(cheatAddday));
        var end = currentEndDate.ToString(CultureInfo.InvariantCulture);
        // A record with no end date takes this week's and keeps its progress. The check below then
        // finds equal dates and does not reset it.
        if (string.IsNullOrEmpty(cookingHarvestSaveData.lastEndDate))
        {
            cookingHarvestSaveData.lastEndDate = end;
            cooking.SaveCookingHarvestKey();
        }
        // Unreadable text counts as another week. A run saved for last Monday also differs from
        // the coming Monday, so both cases start afresh.
        if (
            !DateTime.TryParse(
                cookingHarvestSaveData.lastEndDate,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var saved
            )
            || saved != currentEndDate
        )
            StartNewRun(cooking, end);
        // Comes after the possible reset, so the button's bar starts from the record as it now
        // stands.
        CookingHarvestUserProgressInButton?.InitProgress();
        StartRoutine(GenerateEventInScene(Node.Name, _ => WireButton(waitSeconds: 1)));
    }

    /// <summary>
    /// Unlike the call in StartThisEvent, this one passes isRunning, which lets Bind set the status
    /// back to Yes for an unfinished week.
    /// </summary>
    public override void InitEventUIButton() => WireButton(waitSeconds: 0.2f, isRunning: true);

    /// <summary>The calendar's countdown has ended the week.</summary>
    public void OnTimerFinishCallFromTimerScript()
    {
        SetStatus(ActiveStatus.No);
        MyUIButton?.Node.Hide();
        CookingHarvestPanelController.instance?.OnTimerFinishTasks();
    }

    /// <summary>The locked face: a finished week says so, else the button tells when it opens.</summary>
    public void ClickOnLockedButton()
    {
        if (CookingHarvestEvent.instance?.IsCompleted() == true)
            ToastMessageController.THIS?.ShowToastMessage("Already Finished! wait until next Monday!", true);
        else
            commingSoon?.OpenComingSoonTextAnim();
    }

    public void TaskToOpenCookingHarvestPanel() => CookingHarvestPanelController.instance?.OpenCookingHarvestPanel();

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        // Below level 34 the stored status is forced to No, whatever an earlier session left
        // there.
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < unlockLevel)
            SetStatus(ActiveStatus.No);
    }

    protected override void OnStart()
    {
        if (MyUIButton is { } button)
        {
            // Registered before StartThisEvent, so the countdown's end is already handled when the
            // run begins.
            button.weekTimer?.OnEventFinishedCallBack.Add(OnTimerFinishCallFromTimerScript);
            WireLockedFace(button);
        }
        StartThisEvent();
    }

    private static void SetStatus(ActiveStatus status) =>
        SPrefs.SetString(DBKeys.CookingHarvestActiveStatus, status.ToString());

    /// <summary>
    /// Step 0 is read as step 1: CookingHarvestEvent raises the index 0 - 1 to 0, and the panel
    /// raises the step to 1. The save precedes the step event, whose listener recomputes the
    /// current step from the record. The old run's completion is reported before the new start.
    /// </summary>
    private static void StartNewRun(CookingHarvestEvent cooking, string end)
    {
        var record = cooking.cookingHarvestData;
        (record.lastEndDate, record.HarvestCurrentProgress, record.HarvestActiveCellID) = (end, 0, 0);
        cooking.SaveCookingHarvestKey();
        CookingHarvestEvent.RaiseStepUpdate();
        SetStatus(ActiveStatus.Yes);
        CookingHarvestPanelController.CompletEvent();
        CookingHarvestPanelController.StartEvent();
    }

    private void WireButton(float waitSeconds, bool isRunning = false)
    {
        if (MyUIButton is not { } button)
            return;
        button.Node.Show();
        StartRoutine(Bind(button, waitSeconds, isRunning));
    }

    /// <summary>
    /// The panel is looked up at click time, not when binding, so the button can be bound before
    /// the panel exists.
    /// </summary>
    private static IEnumerator<Wait> Bind(EventUIButton button, float waitSeconds, bool isRunning)
    {
        button.SetOnClick(() => CookingHarvestPanelController.instance?.OpenCookingHarvestPanel());
        button.InitMe();
        // A week whose final prize is paid stays finished.
        if (isRunning && CookingHarvestEvent.instance?.IsCompleted() == false)
            SetStatus(ActiveStatus.Yes);
        yield return Wait.Seconds(waitSeconds);
    }

    private void WireLockedFace(EventUIButton button)
    {
        // A Button already on the locked face shows that it was wired before; adding a second
        // would handle one click twice.
        if (button.LockedButton is not { } locked || locked.Get<Button>() is not null)
            return;
        commingSoon = EventComingSoonScript.Create(Readout(Style.Caption, 260, text: Tr("Coming Soon")));
        locked.Add(commingSoon.Node.At(0, 150));
        locked.Add(new Button(ClickOnLockedButton));
    }
}
