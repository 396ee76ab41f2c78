/*
 * Counts a time span down in steps of one second, in a routine that runs on a host component, and
 * reports through callbacks. The constructor or UpdateTimeSpan stores the time and starts the
 * routine. Tick then subtracts a second, calls the plain callbacks, then those that take text, and
 * calls the over callbacks once the time has run out. Dispose drops the callbacks and stops the
 * routine.
 */
namespace Brisketvale.Game.Core;

/// <summary>The text style that a <see cref="BaseTimer"/>'s creator asks for. Both read alike.</summary>
public enum TimerTextStringType
{
    DIGITAL_CLOCK_FORMAT,
    DIGITAL_TEXT_FORMAT,
}

/// <summary>A countdown in real seconds that a screen runs on one of its components. Nothing of it is saved.</summary>
[Copy(CopyAs.Nothing)]
public sealed class BaseTimer() : IDisposable
{
    private readonly Component? targetMonobehaviour;
    private Routine? timerRoutine;
    private TimeSpan remainingTimeSpan;
    private Action? actionToCallOnTimeUpdate;
    private Action<string>? actionStringToCallOnTimeUpdate;
    private Action? actionToCallTimerOver;

    /// <summary>Starts ticking at once, unless the time is already overdue.</summary>
    public BaseTimer(Component? host, TimeSpan remaining, TimerTextStringType style = default)
        : this()
    {
        // Without a host the timer stays inert: the target remains null, so a later
        // StartTimerRoutine starts nothing.
        if (!host.Exists())
            return;
        (targetMonobehaviour, timerTextStringType) = (host, style);
        // A negative time is not stored and starts nothing, so no over callback comes. Zero does
        // start the routine, which calls the over callbacks after a second.
        if (remaining >= TimeSpan.Zero)
            UpdateTimeSpan(remaining);
    }

    public TimerTextStringType timerTextStringType { get; }

    public void RegisterTimerCall(Action onTick) => actionToCallOnTimeUpdate += onTick;

    public void UnRegisterTimerCall(Action onTick) => actionToCallOnTimeUpdate -= onTick;

    public void RegisterTimerCall(Action<string> onText) => actionStringToCallOnTimeUpdate += onText;

    public void UnRegisterTimerCall(Action<string> onText) => actionStringToCallOnTimeUpdate -= onText;

    public void RegisterTimerOverCall(Action onOver) => actionToCallTimerOver += onOver;

    public void UnRegisterTimerOverCall(Action onOver) => actionToCallTimerOver -= onOver;

    public void CallTimerActions() => actionToCallOnTimeUpdate?.Invoke();

    public void CallTimerActions(string text) => actionStringToCallOnTimeUpdate?.Invoke(text);

    public void CallTimerOverActions() => actionToCallTimerOver?.Invoke();

    public void StartTimerRoutine()
    {
        // Two routines at once would take off two seconds each second, so the earlier one has to
        // stop first.
        StopTimerRoutine();
        timerRoutine = targetMonobehaviour.OrNull()?.StartRoutine(Tick());
    }

    public void StopTimerRoutine() => timerRoutine?.Stop();

    public void UpdateTimeSpan(TimeSpan remaining)
    {
        remainingTimeSpan = remaining;
        StartTimerRoutine();
    }

    public TimeSpan GetRemaningTimeSpanInTimer() => remainingTimeSpan;

    public string GetRemainingTimeString() => Durations.Countdown(remainingTimeSpan);

    public void Dispose()
    {
        actionToCallOnTimeUpdate = actionToCallTimerOver = null;
        actionStringToCallOnTimeUpdate = null;
        StopTimerRoutine();
    }

    private IEnumerator<Wait> Tick()
    {
        // The constructor starts this routine before its caller can register callbacks; those
        // registered during this second still hear the first tick.
        yield return Wait.RealSeconds(1);
        while (remainingTimeSpan > TimeSpan.Zero)
        {
            // From 3 s the ticks report 2, 1 and 0, and the over callbacks follow a second after
            // the 0. From 2.5 s the last tick holds -0.5, which Countdown shows as zero.
            remainingTimeSpan -= TimeSpan.FromSeconds(1);
            CallTimerActions();
            CallTimerActions(GetRemainingTimeString());
            yield return Wait.RealSeconds(1);
        }
        CallTimerOverActions();
    }
}
