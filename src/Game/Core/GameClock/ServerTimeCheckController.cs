using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Core;

/// <summary>
/// The source of the game clock. It is set from the device when that takes its time from the network, else from the
/// server, and then ticks by itself, so that turning the device's clock gains the player nothing.
/// </summary>
public sealed partial class ServerTimeCheckController : Component
{
    private static readonly TimeSpan Mismatch = TimeSpan.FromHours(7);

    public static ServerTimeCheckController instance = null!;

    private bool IsTester;
    private double lastTick;

    public static DateTime serverTime { get; set; }

    /// <summary>A tester's switch: follow the device's clock, however it is turned.</summary>
    public bool IsDeviceTimer { get; set; }

    public bool IsTimerActive { get; private set; }
    public bool GetIsDeviceTimer => IsTester && IsDeviceTimer;
    public DateTime GetServerDateTime => IsTimerActive && !GetIsDeviceTimer ? serverTime : Clock.UtcNow;

    /// <summary>Starts the clock, once: from the device's time if that is automatic, else from a fetched time.</summary>
    public void StartTimer(bool isAutoSet)
    {
        if (IsTimerActive || !(isAutoSet || IsServerTimeFetchSuccess))
            return;
        IsTimerActive = true;
        SetClock(isAutoSet ? Clock.UtcNow : serverTime);
    }

    public bool CheckTimeMisMatched() =>
        !IsDeviceTimer && IsServerTimeFetchSuccess && (serverTime - Clock.UtcNow).Duration() >= Mismatch;

    /// <summary>Whether a saved moment, in ticks, lies in the event's current interval.</summary>
    public bool CheckEvent_LastupdateTime(string eventKeyName, long lastUpdateTime) =>
        lastUpdateTime != 0
        && CheckEventActivateDeActivate.GetTimeType(eventKeyName) switch
        {
            TimerType.Monthly => Periods.IsThisMonth(lastUpdateTime),
            TimerType.Specific => Periods.IsThisDay(lastUpdateTime),
            TimerType.SingleDay => CheckEventActivateDeActivate.CheckSpecificSingleDates(eventKeyName, lastUpdateTime),
            TimerType.MoreThanOneDay => CheckEventActivateDeActivate.CheckSpecificMoreThanOneDates(
                eventKeyName,
                lastUpdateTime
            ),
            TimerType.None => false,
            _ => Periods.IsThisWeek(lastUpdateTime),
        };

    protected override void OnCreated()
    {
        if (Singleton.KeepAlive(ref instance, this))
            serverTime = Clock.UtcNow;
    }

    protected override void OnStart()
    {
        IsTester = CheckZQV_STORE.IsTester();
        IsDeviceTimer &= IsTester;
        if (GameUtilities.IsAutoTimeSet_Android())
            StartTimer(isAutoSet: true);
    }

    // Counts the seconds that really passed, so that neither late frames nor a minimised window lose any.
    protected override void OnUpdate()
    {
        var due = Math.Floor(Time.RealNow - lastTick);
        if (!IsTimerActive || due < 1)
            return;
        lastTick += due;
        serverTime = serverTime.AddSeconds(due);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        CatchUpWithDevice();
        if (!IsServerTimeFetchSuccess)
            FetchServerTime();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            CatchUpWithDevice();
    }

    // Real time may stand still while the computer sleeps.
    private void CatchUpWithDevice()
    {
        if (IsTimerActive && GameUtilities.IsAutoTimeSet_Android(forceCheck: true))
            SetClock(Clock.UtcNow);
    }

    private void SetClock(DateTime now) => (serverTime, lastTick) = (now, Time.RealNow);
}
