/*
 * Holds the calendar's state and runs its start-up. OnCreated copies the record into the
 * component's own properties, has the schedule written to the store, then asks the store whether
 * the event is active, unlocked and released, and sets the button's faces from the answers. Those
 * three answers together make IsEventActiveAndUnlocked, which decides what a tap does and what
 * running status is saved. After that the flags change only when the countdown finishes or
 * DeActivateEvent is called.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The calendar on an event's button. When it is made it writes the event's schedule into the store, queues the event
/// for release, shows the locked or the unlocked face, saves whether the event runs and counts down to the end of its
/// interval. A tap on the unlocked face comes through it, so a finished event or a missing sign-in is answered first.
/// </summary>
public sealed partial class WeekMonthlyEventTimer : Component
{
    /// <summary>
    /// When null, SetData does nothing and the properties keep their defaults or whatever was set
    /// on them. A record from For is shared with EventCalendar.Entries, so it must not be changed
    /// through this component.
    /// </summary>
    public EventCalender_GoogleSheet? _data { get; init; }

    /// <summary>An unlock that the event's start check sets in place of the calendar file's, before the calendar reads it.</summary>
    public int? UnlockedAtOverride { get; init; }
    public List<Label> TimerTextAr { get; init; } = [];
    public Node? LockedButton { get; set; }
    public Node? UnlockedButton { get; set; }
    public Label? UnlockAtText { get; set; }

    /// <summary>The event's key name; every calendar takes it from its row of the calendar file.</summary>
    public string EventName { get; set; } = "EventName";
    /// <summary>
    /// The default counts only without a record; otherwise SetData replaces it with
    /// UnlockedAtOverride or the record's value.
    /// </summary>
    public int UnlockedAt { get; set; } = 45;
    public UnlockedType unlockedType { get; set; }
    public TimerType timerType { get; set; }
    public bool isRequiredLogiIn { get; set; } = true;
    public DayOfWeek StartDay { get; set; }
    public DayOfWeek EndDay { get; set; }
    public int StartDate { get; set; }
    public int EndDate { get; set; }
    public bool IsMonthEndDate { get; set; }
    public bool IsResetInCurrentInterval { get; set; }
    public int NextTimeOpenDays { get; set; }
    /// <summary>
    /// This list and the four below are filled from the record by SetData. DateList and
    /// DateIntervalList are then cut down to what holds today, so they do not show the event's full
    /// calendar.
    /// </summary>
    public List<DayOfWeek> SpecificDays { get; } = [];
    public List<int> DateList { get; } = [];
    public List<ActiveMonthDate_ForSignleDays> _ActiveMonthDate_SingleDayList { get; } = [];
    public List<DayRange> DateIntervalList { get; } = [];
    public List<ActiveMonthDate> _ActiveMonthDateList { get; } = [];
    public bool WantToDeActivateLockedBtn { get; set; }
    public bool WantToDeActivateParent { get; set; }
    public float ActivateTime { get; set; }
    public int Priority { get; set; }

    /// <summary>What a tap on an open event does: the event's own entry.</summary>
    public Signal UnlockButtonClickEvent { get; } = new();

    public Signal OnEventFinishedCallBack { get; } = new();
    public string FinishedToastMsg { get; set; } = "{0} has been finished, Please wait for next {1}";
    public int groupInNumber { get; set; } = 100;
    /// <summary>
    /// These three offsets move only the date from which CurrentMonthType is taken; Now and Today
    /// do not use them.
    /// </summary>
    public int AddTestYear { get; set; }
    public int AddTestMonth { get; set; }
    public int AddTestDay { get; set; }

    /// <summary>
    /// Answers from the store on the day rule alone. Finish and DeActivateEvent set it to false,
    /// and nothing here turns it on again after start-up.
    /// </summary>
    public bool IsEventIsActive { get; private set; }
    public bool IsEventIsUnlocked { get; private set; }
    /// <summary>
    /// Asked for only when the event is unlocked and active, so it stays false for a locked event
    /// or on a day outside the window.
    /// </summary>
    public bool IsEventActiveOnTime { get; private set; }

    /// <summary>Set by the team competitions.</summary>
    public bool HasClaimAvailable { get; set; }

    /// <summary>
    /// Stays None until OnCreated sets it, and MonthLengths.Of never returns None.
    /// </summary>
    public ActiveMonths CurrentMonthType { get; private set; } = ActiveMonths.None;
    public bool IsOpenOnce { get; set; }
    public string TimerString { get; private set; } = "";
    public bool IsSetTimeString { get; private set; }
    public string StartTime { get; private set; } = "";
    public string EndTime { get; private set; } = "";
    public DateTime StartDateTime { get; private set; }
    public DateTime EndDateTime { get; private set; }
    /// <summary>
    /// Null until the end of OnCreated, and callers also allow for a node without one.
    /// </summary>
    public NewsFeedEventBtnState? newsFeedEventBtn { get; private set; }

    /// <summary>
    /// Turns true when CheckEventIsActive ends, on the locked path too. Until then the flags are
    /// only defaults, so CheckIsSet should be asked before they are believed.
    /// </summary>
    private bool IsSet;
    /// <summary>
    /// Ends the countdown loop at its next pass without Finish, so a destroyed button does not
    /// raise OnEventFinishedCallBack.
    /// </summary>
    private bool isStop;

    /// <summary>
    /// Each flag can close the event alone: the day rule, the unlock, and the release that the
    /// store allows.
    /// </summary>
    public bool IsEventActiveAndUnlocked => IsEventIsActive && IsEventIsUnlocked && IsEventActiveOnTime;

    public bool CheckIsSet => IsSet;

    public DateTime Now => GameUtilities.Now;

    /// <summary>A calendar for the event of the calendar file that has this key name.</summary>
    /// <param name="unlockedAt">An unlock in place of the file's.</param>
    public static WeekMonthlyEventTimer For(string eventName, int? unlockedAt = null) =>
        EventCalendar.Find(eventName) is { } entry
            ? new()
            {
                _data = entry.Record,
                EventName = entry.EventName,
                ActivateTime = entry.ActivateTime,
                Priority = entry.Priority,
                UnlockedAtOverride = unlockedAt,
            }
            : throw new ArgumentException($"The event calendar has no event \"{eventName}\".", nameof(eventName));

    public DateTime GetTimeNow() => Now;

    /// <summary>A run timer hides an event whose run is over for this interval.</summary>
    public void DeActivateEvent() => (IsEventIsActive, IsEventIsUnlocked) = (false, false);

    public void IsOpenOnceCalled()
    {
        CheckEventActivateDeActivate.SetIsOpenOnce(EventName);
        newsFeedEventBtn?.NotificationState(false);
    }

    /// <summary>
    /// The text is kept in TimerString too, so it can be read when the event has no labels.
    /// </summary>
    public void SetTimerString(string text)
    {
        TimerString = text;
        foreach (var label in TimerTextAr)
            label.OrNull()?.Text = text;
    }

    public bool IsUserInMyGroup(int myLevel, int userLevel) =>
        EventLevelGroup.IsInGroup(
            EventLevelGroup.EventLevelGroupType.IN_GROUP_OF_NUMBER,
            UnlockedAt,
            groupInNumber,
            myLevel,
            userLevel
        );

    protected override void OnCreated()
    {
        SetData();
        IsSetTimeString = false;
        // Must be set before SetDBKeysValues, which picks the days and ranges for this month's
        // length by it.
        CurrentMonthType = MonthLengths.Of(Now.AddYears(AddTestYear).AddMonths(AddTestMonth).AddDays(AddTestDay));
        SetDBKeysValues();
        SetUnlockAtText();
        CheckEventIsActive();
        // Saved only after CheckEventIsActive has set the flags; any earlier and it would save
        // false for a running event.
        CheckEventActivateDeActivate.SetRunningStatus(EventName, IsEventActiveAndUnlocked);
        newsFeedEventBtn = Node.Get<NewsFeedEventBtnState>();
    }

    protected override void OnDestroyed() => isStop = true;

    protected override void OnQuit()
    {
        isStop = true;
        StopAllRoutines();
    }

    private void SetData()
    {
        // EventName, ActivateTime and Priority are not copied below, because For sets them from
        // the entry.
        if (_data is not { } data)
            return;
        (UnlockedAt, unlockedType, timerType, isRequiredLogiIn) = (
            UnlockedAtOverride ?? data.UnlockedAt,
            data.unlockedType,
            data.timerType,
            data.isRequiredLogiIn
        );
        (StartDay, EndDay, StartDate, EndDate) = (data.StartDay, data.EndDay, data.StartDate, data.EndDate);
        (IsMonthEndDate, IsResetInCurrentInterval, NextTimeOpenDays) = (
            data.IsMonthEndDate,
            data.IsResetInCurrentInterval,
            data.NextTimeOpenDays
        );
        // The lists are copied because the schedule adds to and removes from DateList and
        // DateIntervalList. Sharing them would spoil the cached record for the next calendar of
        // the same event.
        Refill(SpecificDays, data.SpecificDays);
        Refill(DateList, data.DateList);
        Refill(_ActiveMonthDate_SingleDayList, data._ActiveMonthDate_SingleDayList);
        Refill(DateIntervalList, data.DateIntervalList);
        Refill(_ActiveMonthDateList, data._ActiveMonthDateList);
    }

    private static void Refill<T>(List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    private void SetUnlockAtText() =>
        UnlockAtText?.Text = Tr(unlockedType == UnlockedType.TruckType ? "Truck {0}" : "Level {0}", UnlockedAt);

    private void CheckEventIsActive()
    {
        // Read before the unlock check, so a locked event still shows whether its day rule holds.
        IsEventIsActive = CheckEventActivateDeActivate.IsEventActive(EventName);
        // A locked event leaves here: it is not added to the active events, gets no countdown, and
        // IsEventActiveOnTime stays false.
        if (!CheckEventActivateDeActivate.IsEventUnlocked(EventName))
        {
            IsEventIsUnlocked = false;
            SetTimerString(Tr("Locked"));
            ShowLockedFaces();
            CheckEventActivateDeActivate.DeleteEventKeys(EventName, true, true);
            IsSet = true;
            return;
        }
        IsEventIsUnlocked = true;
        if (IsEventIsActive)
        {
            // The event is added to the active ones before the store is asked whether it may open,
            // so that the answer can take it into account.
            EventOpenTimeController.AddActiveEvent(EventName);
            IsEventActiveOnTime = CheckEventActivateDeActivate.IsEventUnlockedAndActive(EventName);
        }
        if (!IsEventActiveOnTime)
            ShowLockedFaces();
        UnlockedButton?.Active = IsEventActiveOnTime;
        LockedButton?.Active = !IsEventActiveOnTime;
        if (IsEventActiveOnTime)
        {
            StartCountdown();
            // Only ever clears the flag; an event that the store marks as opened leaves IsOpenOnce
            // as it was.
            if (!CheckEventActivateDeActivate.CheckIsOpenOnce(EventName))
                IsOpenOnce = false;
            UpdateStartDateTime();
        }
        else
            SetTimerString(Tr("Finished"));
        IsSet = true;
    }

    /// <summary>
    /// WantToDeActivateParent hides the locked button's parent, so whatever else sits under that
    /// node disappears with it.
    /// </summary>
    private void ShowLockedFaces()
    {
        UnlockedButton?.Active = false;
        LockedButton?.Active = !WantToDeActivateLockedBtn;
        if (WantToDeActivateParent)
            LockedButton?.Parent?.Active = false;
    }
}
