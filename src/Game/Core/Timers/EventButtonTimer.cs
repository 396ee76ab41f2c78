/*
 * Counts down to an end that is saved as text under the name of storageID. ArmTimer chooses a
 * duration, SetTimer saves the end, and RunTimer reads it back and sets runTimer. A routine that
 * lives while the component is enabled checks that flag every second, shows the time left, and
 * completes the timer once the end has passed. Code that changes a saved end from outside invokes
 * UpdateTimer with the key, and the enabled timers of that key load the new end.
 */
using System.Globalization;

namespace Brisketvale.Game.Core;

/// <summary>Counts down to the saved end, in device-local time, of the timer that <see cref="storageID"/> names.</summary>
public sealed partial class EventButtonTimer : Component
{
    /// <summary>Announces, by the timer's key, that its saved end was changed from outside.</summary>
    public static Action<string>? UpdateTimer;

    private TimeSpan armedDuration;
    private Routine? MyTime;

    public TimerKeys storageID { get; set; }
    public bool deleteTimerOnComplete { get; set; } = true;
    public bool doActionOnTick { get; set; }

    public Signal ActionToDoOnTimerRun { get; init; } = new();
    public Signal ActionToDoOnTimerUpdate { get; init; } = new();
    public Signal ActionToDoOnComplete { get; init; } = new();

    /// <summary>Hears the time and the end every second, while <see cref="doActionOnTick"/> is set.</summary>
    public Action<DateTime, DateTime>? ActionToDoOnTick { get; set; }

    public DateTime currentTime { get; private set; }
    public DateTime targetedTime { get; private set; }
    public bool runTimer { get; private set; }

    public string GetSavedEndText => MyDB.GetStringData(Key);

    private string Key => storageID.ToString();

    /// <summary>
    /// Null when the text is missing or unreadable. The invariant culture matches the one SetTimer
    /// writes with, so a change of device language does not break reading. That format holds whole
    /// seconds, so the end can read back up to a second early.
    /// </summary>
    private DateTime? SavedEnd =>
        DateTime.TryParse(GetSavedEndText, CultureInfo.InvariantCulture, out var end) ? end : null;

    /// <summary>Chooses the duration for <see cref="SetTimer"/>.</summary>
    public void ArmTimer(float seconds, float minutes, float hours, float days) =>
        armedDuration =
            TimeSpan.FromDays(days)
            + TimeSpan.FromHours(hours)
            + TimeSpan.FromMinutes(minutes)
            + TimeSpan.FromSeconds(seconds);

    /// <summary>Saves an end that lies the armed duration from now. <see cref="RunTimer"/> then starts the countdown.</summary>
    public void SetTimer()
    {
        StopTimer();
        targetedTime = Clock.Now + armedDuration;
        MyDB.SETDATA(Key, targetedTime.ToString(CultureInfo.InvariantCulture));
    }

    public void RunTimer()
    {
        currentTime = Clock.Now;
        // A missing end counts as now, so a timer that was never set goes straight to completion
        // and raises ActionToDoOnComplete.
        targetedTime = SavedEnd ?? currentTime;
        if (currentTime >= targetedTime)
        {
            UpdateClockText(Tr("END"));
            Complete();
            return;
        }
        ActionToDoOnTimerRun.Raise();
        runTimer = true;
    }

    public void StopTimer() => runTimer = false;

    public void ResetTimer()
    {
        // Leaves runTimer and targetedTime alone, so a countdown that is still running goes on.
        SPrefs.DeleteKey(Key);
        UpdateClockText(" ");
    }

    public bool IsTimerNull() => GetSavedEndText == "";

    public bool IsTimerExpired() => SavedEnd is not { } end || Clock.Now >= end;

    public bool IsActivated()
    {
        currentTime = Clock.Now;
        return currentTime <= targetedTime;
    }

    public void UpdateTargetDate(string key)
    {
        // The announcement reaches every enabled timer, so each one ignores foreign keys. An
        // unreadable end leaves the present countdown as it is.
        if (key != Key || SavedEnd is not { } end)
            return;
        targetedTime = end;
        ActionToDoOnTimerUpdate.Raise();
        RunTimer();
    }

    protected override void OnEnabled()
    {
        UpdateTimer += UpdateTargetDate;
        MyTime = StartRoutine(TickEverySecond());
    }

    protected override void OnDisabled()
    {
        // The static delegate would otherwise keep this component referenced and go on calling it
        // while disabled.
        UpdateTimer -= UpdateTargetDate;
        MyTime?.Stop();
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            // The loop also turns while the timer is stopped, so RunTimer only has to set the
            // flag.
            if (runTimer)
                Tick();
            yield return Wait.RealSeconds(1);
        }
    }

    private void Tick()
    {
        // This call also refreshes currentTime, which the subtraction below relies on.
        if (!IsActivated())
        {
            Complete();
            return;
        }
        Show(targetedTime - currentTime);
        if (doActionOnTick)
            ActionToDoOnTick?.Invoke(currentTime, targetedTime);
    }

    private void Complete()
    {
        // Stopping first lets a handler start the timer again without this call stopping it. The
        // reset comes after the handlers, so they can still read the saved end.
        StopTimer();
        ActionToDoOnComplete.Raise();
        if (deleteTimerOnComplete)
            ResetTimer();
    }
}
