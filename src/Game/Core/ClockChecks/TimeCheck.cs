/*
 * Lets time-based rewards through without a check and refreshes the server time when Firebase
 * starts or the game resumes. Resuming also closes an open TimeMismatchPopUpUI.
 */
namespace Brisketvale.Game.Core;

/// <summary>The gate in front of time-based rewards, which is open, and the clock's care when the game resumes.</summary>
public sealed class TimeCheck : Component
{
    public static TimeCheck Instance = null!;

    public bool isCheckMismatchOnApplicationResume { get; set; } = true;

    public void CheckForTimeMismatchAndOpenPopUpIfMismatch(Action? actionToCallOnCheckResultSatisfied) =>
        actionToCallOnCheckResultSatisfied?.Invoke();

    /// <summary>
    /// With this constant answer, TimeMismatchPopUpUI closes whenever the player tries again.
    /// </summary>
    public bool IsClockTimeMismatch() => false;

    /// <summary>
    /// The task is not used; the parameter lets the method subscribe to onFirebaseInitialized, and
    /// OnPause passes null. It fetches only on iOS, and only while no fetch has succeeded.
    /// </summary>
    public void LoadServerTimeData(Task? databaseStart)
    {
        if (
            Services.Device.Platform == DevicePlatform.IOS
            && ServerTimeCheckController.instance.OrNull() is { IsServerTimeFetchSuccess: false } clock
        )
            clock.FetchServerTime();
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref Instance, this);

    protected override void OnEnabled() => GameDelegates.onFirebaseInitialized += LoadServerTimeData;

    protected override void OnDisabled() => GameDelegates.onFirebaseInitialized -= LoadServerTimeData;

    protected override void OnPause(bool isPaused)
    {
        // The steps before the return run on pausing as well as on resuming.
        GameUtilities.isCheck = false;
        if (GameUtilities.IsAutoTimeSet_Android())
            ServerTimeCheckController.instance.OrNull()?.StartTimer(isAutoSet: true);
        if (isPaused || !isCheckMismatchOnApplicationResume)
            return;
        LoadServerTimeData(null);
        if (TimeMismatchPopUpUI.Instance is { IsOpen: true } popup)
            popup.OnClosePopUpCompletely();
    }
}
