/*
 * Starts the Dish Harvest's week on the map and keeps its button in step with it. OnStart leads to
 * StartThisEvent, which matches the saved run to this week's end and then loads the event;
 * AfterLoad marks it active and ShowProgressAndBind readies the button. InitEventUIButton takes
 * the same last step with a shorter wait and also joins the panel's timer to the calendar. The run
 * lives in saved values that HarveshProgress and HarveshCollectGamplay read too, so their keys and
 * meanings must stay in agreement.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The Dish Harvest's start check. While the calendar shows it, each map visit keeps the week's run by the device's
/// own clock and culture: a run saved for another week's end, or one whose end no longer reads, starts afresh at cell 1.
/// </summary>
public sealed partial class DishHarvestStartCheck : MyEventsInitializer
{
    public const string Key = "DishHarvest";

    public static DishHarvestStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Hidden nodes are searched as well, because StartThisEvent hides this widget before
    /// ShowProgressAndBind looks for it again.
    /// </summary>
    public HarveshProgress? DishHarvestUserProgressInButton =>
        MyUIButton?.Node.Below<HarveshProgress>(includeHidden: true);

    /// <summary>
    /// The found button is kept while it exists; once it is gone, the next read searches again.
    /// </summary>
    public EventUIButton? MyUIButton => field.Exists() ? field : field = HarvestRun.FindButton(Key);

    /// <summary>The offers have queued the harvest's panel; nothing reads it.</summary>
    public bool IsEventInAutoPopup { get; set; }

    public DateTime currentEndDate { get; private set; }
    public int cheatAddday { get; set; }
    public int TestAddDays { get; set; }

    /// <summary>The device's own clock, which the run's end follows.</summary>
    public static DateTime DeviceNow => Clock.Now;

    private WeekMonthlyEventTimer? Calendar => MyUIButton?.weekTimer;

    public static DishHarvestStartCheck Create() => new() { ResourcePath = HarvestController.PanelPath };

    /// <summary>The harvest's slot in the map's event column.</summary>
    public static Node? Slot() =>
        HarvestRun.Slot(
            Key,
            "rewards/dish-harvest-target",
            HarveshProgress.CreateSmall(HarveshProgress.HarvestType.DishHarvest),
            RewardType.DishHarvestTarget
        );

    /// <summary>
    /// Without a button there is no calendar to ask, and the answer is false.
    /// </summary>
    public override bool IsEventAvailable() => Calendar is { IsEventActiveAndUnlocked: true };

    public override string GetResourcePath() => ResourcePath;

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= MyUIButton?.Node.Get<NewsFeedEventBtnState>();
        if (!IsEventAvailable())
            return;
        MyUIButton?.Node.Show();
        SPrefs.SetString(DBKeys.ActiveHarvesType, nameof(HarveshProgress.HarvestType.DishHarvest));
        DishHarvestUserProgressInButton?.Node.Hide();
        // cheatAddday moves the clock forward before the week's end is worked out, so 7 gives the
        // end of the following week.
        currentEndDate = HarvestRun.NextMonday(DeviceNow.AddDays(cheatAddday));
        var end = currentEndDate.ToString(CultureInfo.CurrentCulture);
        var saved = MyDB.GetStringData(DBKeys.lastHarvestEndDate);
        // With no saved end only the date is written; the progress and cell stay as they are,
        // which is what RemoveDate relies on.
        if (saved is "")
            SPrefs.SetString(DBKeys.lastHarvestEndDate, end);
        else if (
            !DateTime.TryParse(saved, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last)
            || last != currentEndDate
        )
        {
            // For example, a saved end of Monday the 8th against a current end of Monday the 15th
            // clears the run. The saved text holds whole seconds, so the two ends match only if
            // the computed one has no fraction of a second.
            SPrefs.SetString(DBKeys.lastHarvestEndDate, end);
            MyDB.SETDATA(DBKeys.HarvestCurrentProgress, 0);
            // Cells are counted from 1; readers take 1 off to index the steps.
            MyDB.SETDATA(DBKeys.HarvestActiveCellID, 1);
            SetStatus(ActiveStatus.Yes);
        }
        StartRoutine(GenerateEventInScene(Node.Name, _ => AfterLoad()));
    }

    public override void InitEventUIButton()
    {
        if (MyUIButton is not { } button)
            return;
        button.Node.Show();
        DishHarvestUserProgressInButton?.Node.Hide();
        if (HarvestController.Instance is { HarvestPanelTimerText: { } timer } && Calendar is { } calendar)
        {
            // This can run more than once for the same label, which must join the countdown's list
            // only once.
            if (!calendar.TimerTextAr.Contains(timer))
                calendar.TimerTextAr.Add(timer);
            // Filled now, so the label need not wait for the calendar's next update.
            timer.Text = calendar.TimerString;
        }
        StartRoutine(ShowProgressAndBind(button, 0.1f));
    }

    /// <summary>The calendar's countdown has ended the week.</summary>
    public void OnTimerFinishCallFromTimerScript()
    {
        MyUIButton?.Node.Hide();
        DishHarvestUserProgressInButton?.Node.Scale = Vector2.Zero;
        // HarveshCollectGamplay reads this at a level's first dish report, so a level that first
        // reports after the week's end stores nothing.
        SetStatus(ActiveStatus.No);
    }

    /// <summary>Forgets the run's end, so that the next visit starts its week without clearing it.</summary>
    public static void RemoveDate() => TextSaves.SetText(DBKeys.lastHarvestEndDate, "");

    protected override void OnCreated()
    {
        // The first check created stays the instance for as long as it exists; a later one does
        // not replace it.
        if (!instance.Exists())
            instance = this;
    }

    protected override void OnStart()
    {
        MyUIButton?.weekTimer?.OnEventFinishedCallBack.Add(OnTimerFinishCallFromTimerScript);
        CallAfter(0.1f, StartThisEvent);
    }

    private static void SetStatus(ActiveStatus status) =>
        SPrefs.SetString(DBKeys.DishHarvestActiveStatus, status.ToString());

    private void AfterLoad()
    {
        if (MyUIButton is not { } button)
            return;
        button.Node.Show();
        SetStatus(ActiveStatus.Yes);
        StartRoutine(ShowProgressAndBind(button, 1));
    }

    private IEnumerator<Wait> ShowProgressAndBind(EventUIButton button, float waitSeconds)
    {
        // The click is bound before the wait, and the panel is looked up at the tap, so a tap with
        // no panel does nothing.
        button.SetOnClick(() => HarvestController.Instance?.OpenPanel());
        button.InitMe();
        yield return Wait.Seconds(waitSeconds);
        SPrefs.SetString(DBKeys.ActiveHarvesType, nameof(HarveshProgress.HarvestType.DishHarvest));
        if (DishHarvestUserProgressInButton is { } progress)
        {
            // Shown first, then redrawn with animation, which brings the scale back to 1 after a
            // finished week has set it to zero.
            progress.Node.Show();
            progress.InitProgress(true, HarvestController.DishHarvestType.DishHarvest);
        }
    }
}
