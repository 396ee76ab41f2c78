using Brisketvale.Game.Content;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The timed runs of a solo event: it starts and ends runs, saves their start, end and state, decides when a finished
/// run may start again (each week, each month, or when the player progresses) and shows the time left. In weekly mode
/// a run lasts as long as the calendar's countdown, and takes over the calendar's labels.
/// </summary>
/// <remarks>
/// <see cref="OnEventStart"/> fires on every map visit while a run is on, as the visit restarts the run, so an event
/// resets its progress on <see cref="OnEventEnd"/>, which fires once for each run.
/// </remarks>
public sealed class CommonEventTimer : Component
{
    public enum EventState
    {
        Yes,
        No,
    }

    /// <summary>The run's name and saved keys, from its event's record.</summary>
    public required RunKeys Run { get; init; }
    public List<Label> TimerText { get; } = [];
    public int EventTimeInMinutes { get; set; }
    public int WaitForCoroutine { get; init; } = 60;
    public bool IsResetOnWeek { get; init; }
    public bool IsResetOnTruck { get; init; }
    public Signal OnEventStart { get; } = new();
    public Signal OnEventEnd { get; } = new();
    public string EventFreshUnlockedKey { get; init; } = "EventFreshUnlockedKey";

    /// <summary>The calendar on the button of the event's start check, when that is on the map.</summary>
    public Func<WeekMonthlyEventTimer?> StartCheckCalendar { get; init; } = () => null;

    public string EventDateKey { get; private set; } = "";
    public string EventActiveStateKey { get; private set; } = "";
    public int TruckRequired { get; private set; }
    public EventState MyEventState { get; private set; } = EventState.No;
    public WeekMonthlyEventTimer? eventTimer { get; private set; }
    public string TimerString { get; private set; } = "";

    public int GetTruckUnlocked => SPrefs.GetInt(TruckUnlockedKey);

    public string TruckUnlockedKey => Run.Name + "_EventUnlockedTruck";

    public bool HasResetOnTruckUnlocked =>
        !SPrefs.HasKey(TruckUnlockedKey) || GetTruckUnlocked != SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked);

    /// <summary>Set once the event's first unlock has been shown.</summary>
    public string FreshUnlockKey => Run.Name + EventFreshUnlockedKey;

    /// <summary>The start check's entry, with the last unlocked truck: true when a run may be played now.</summary>
    public bool StartThisEvent(int TruckID)
    {
        InitEventKeys();
        if (IsEventOver(EventDateKey))
        {
            if (TruckRequired > TruckID)
                return false;
            if (IsResetOnTruck && !HasResetOnTruckUnlocked)
                return true;
            SPrefs.DeleteKey(EventDateKey);
            SPrefs.DeleteKey(EventActiveStateKey);
            SetTime(EventDateKey);
            return true;
        }
        if (!IsResetOnTruck || HasResetOnTruckUnlocked)
            SetTime(EventDateKey);
        return false;
    }

    public bool IsEventFreshUnlocked() => !SPrefs.HasKey(FreshUnlockKey);

    public void EventOpenOnce() => SPrefs.SetBool(FreshUnlockKey, true);

    /// <summary>Whether the run under <paramref name="key"/> is over; the first check after its end ends it.</summary>
    public bool IsEventOver(string key)
    {
        var isOver = IsEventOver(key, EventTimeInMinutes);
        MyEventState = isOver ? EventState.No : EventState.Yes;
        if (isOver && SPrefs.GetString(EventActiveStateKey) != nameof(ActiveStatus.No))
            TurnOffTimerAndReset();
        return isOver;
    }

    /// <summary>The same, without ending anything.</summary>
    public bool IsEventOver(string key, int minutes) => GlobalTimerScript.GetTimer(key).finished;

    public long GetStartDateTimer() => GlobalTimerScript.GetStartDateTime(EventDateKey);

    /// <summary>Ends the run now.</summary>
    public void TurnOffTimerAndReset()
    {
        OnEventEnd.Raise();
        MyEventState = EventState.No;
        SPrefs.SetString(EventActiveStateKey, nameof(ActiveStatus.No));
        SetLabels(Tr("Finished"));
        StopAllRoutines();
        CancelCalls();
    }

    public void InitEventKeys()
    {
        (EventDateKey, EventActiveStateKey) = (Run.StartDate, Run.Running);
        if (StartCheckCalendar() is { } calendar)
            AssignEventTimer(calendar);
    }

    public void AssignEventTimer(WeekMonthlyEventTimer? calendar)
    {
        eventTimer = calendar;
        if (calendar is null)
            return;
        if (IsResetOnWeek)
            EventTimeInMinutes = calendar.eventTimeInMinutes;
        if (calendar.unlockedType == UnlockedType.TruckType)
            TruckRequired = calendar.UnlockedAt;
        else if (TrucksLevelMaintain.instance.OrNull() is { } trucks)
            TruckRequired = trucks.GetCurrentTruckByTruckLevel(calendar.UnlockedAt);
        TimerText.AddRange(calendar.TimerTextAr);
        calendar.TimerTextAr.Clear();
        if (!IsEventOver(EventDateKey))
            return;
        var lastStart = GlobalTimerScript.GetStartDateTime(EventDateKey);
        if (lastStart == 0)
        {
            if (!IsResetOnTruck || HasResetOnTruckUnlocked)
                SetTime(EventDateKey);
        }
        else if (IsResetOnTruck)
        {
            if (HasResetOnTruckUnlocked)
                SetTime(EventDateKey);
            else
                DeActivate();
        }
        else if (IsResetOnWeek)
        {
            if (CheckEventActivateDeActivate.CheckIsCurrentWeek(lastStart))
                DeActivate();
            else
                SetTime(EventDateKey);
        }
        else if (!CheckEventActivateDeActivate.CheckIsCurrentMonth(lastStart))
            DeActivate();
    }

    public void SetTime(string key)
    {
        MyEventState = EventState.Yes;
        SPrefs.SetString(EventActiveStateKey, nameof(ActiveStatus.Yes));
        GlobalTimerScript.SetTimer(key, EventTimeInMinutes);
        // The labels tell the new run's time at once, not when the first check comes.
        ShowTimeLeft(key);
        OnEventStart.Raise();
        CallAfter(2, CheckAtStart);
        if (IsResetOnTruck)
            SPrefs.SetInt(TruckUnlockedKey, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));
    }

    public void CheckAtStart()
    {
        if (!IsEventOver(EventDateKey))
            StartRoutine(Refresh());
    }

    /// <summary>"2d 6h", "2h 5min", "0min 45s", in the player's language.</summary>
    public void SetTimerText(int days, int hours, int minutes, int seconds) =>
        SetLabels(Durations.Countdown(new(days, hours, minutes, seconds)));

    protected override void OnStart()
    {
        InitEventKeys();
        CheckAtStart();
    }

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            ShowTimeLeft(EventDateKey);
            yield return Wait.Seconds(WaitForCoroutine);
            if (IsEventOver(EventDateKey))
                yield break;
        }
    }

    private void ShowTimeLeft(string key)
    {
        var (_, _, left) = GlobalTimerScript.GetTimer(key);
        SetTimerText(left.days, left.hours, left.minutes, left.seconds);
    }

    private void SetLabels(string text)
    {
        TimerString = text;
        foreach (var label in TimerText)
            label.OrNull()?.Text = text;
    }

    private void DeActivate()
    {
        if (eventTimer is not { WantToDeActivateParent: true } calendar)
            return;
        calendar.DeActivateEvent();
        calendar.UnlockedButton?.Active = false;
        calendar.LockedButton?.Active = true;
        calendar.LockedButton?.Parent?.Active = false;
    }
}
