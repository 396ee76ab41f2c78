/*
 * Compares how far the clock and the device's uptime have each moved since a saved pair of
 * references. OnEnabled saves the first pair. CheckTest starts Check, which reads both values
 * again, compares them with the pair and, on a mismatch while online, lets a server time overrule
 * the verdict. Deliver then passes the verdict to the handler on the same node. The steps share
 * the two Current fields, so ReadCurrentTimes must run before a comparison or a save.
 */
namespace Brisketvale.Game.Core;

/// <summary>Notices a turned clock: it has moved much further than the device has been running.</summary>
public sealed class ClockTimeUpdateDetector : Component
{
    private const string SystemTickTimeStoreKey = "SystemTickTime";
    private const string SystemDateTimeStoreKey = "SystemDateTime";
    private const string SystemDateTimeReinitializeKey = "SystemDateTimeReinitialize1";
    /// <summary>
    /// Seconds that CompareWithServer waits for an answer before it lets the first verdict stand.
    /// </summary>
    private const float ProviderPatience = 5;

    private double CurrentSystemTickTime;
    private DateTime CurrentSystemDateTime;
    /// <summary>
    /// True while CompareWithServer waits; either callback clears it, which ends the wait early.
    /// </summary>
    private bool IsSettingUp;
    private DateTime? serverTime;

    private static ClockTimeUpdateDetector first = null!;

    public static ClockTimeUpdateDetector? Instance => first.OrNull();

    public bool isSaveNewTimeKeysOnEveryCheck { get; init; } = true;
    public bool isCheckMismatchOnStart { get; init; }
    public bool isDontDestroyOnLoad { get; init; } = true;
    /// <summary>
    /// One day, 24 * 60 * 60 seconds. A difference of exactly this much still passes, because
    /// IsTooFar asks for more.
    /// </summary>
    public long allowedTimeDifferenceInSeconds { get; init; } = 86_400;

    /// <summary>The last comparison.</summary>
    public ClockTimeDataCalculation? clockTimeDataCalculation { get; private set; }

    public void CheckTest() => StartRoutine(Check());

    /// <summary>A time provider's answer: the device's uptime in seconds.</summary>
    public void CallbackGetTime(string value)
    {
        // Text that is no number leaves the uptime as it was, but the wait still ends.
        if (double.TryParse(value, out var uptime))
            CurrentSystemTickTime = uptime;
        IsSettingUp = false;
    }

    /// <summary>A time provider's answer: the server's time in UTC.</summary>
    public void CallbackGetServerTime(DateTime time) => (serverTime, IsSettingUp) = (time, false);

    protected override void OnCreated()
    {
        if (Singleton.Claim(ref first, this) && isDontDestroyOnLoad)
            Node.KeepAlive();
    }

    protected override void OnEnabled()
    {
        // The pair is written only if the mark or one of the two values is missing. Otherwise it
        // is kept, so that the next check can measure across a restart of the game.
        var isReset = SPrefs.GetInt(SystemDateTimeReinitializeKey) == 1;
        if (isReset && SPrefs.HasKey(SystemTickTimeStoreKey) && SPrefs.HasKey(SystemDateTimeStoreKey))
            return;
        SPrefs.SetInt(SystemDateTimeReinitializeKey, 1);
        ReadCurrentTimes();
        SaveReferences();
    }

    protected override void OnStart()
    {
        if (isCheckMismatchOnStart)
            CheckTest();
    }

    private IEnumerator<Wait> Check()
    {
        ReadCurrentTimes();
        // Without a usable comparison the present times become the new references, and the verdict
        // is no mismatch.
        if (CompareWithReferences() is not { } check)
        {
            SaveReferences();
            Deliver(false);
            yield break;
        }
        clockTimeDataCalculation = check;
        // The server is asked only to confirm a mismatch. Offline, the verdict from the uptime
        // stands.
        if (check.calculationResult && !InternetConnection.IsInternetOff)
            yield return Wait.For(CompareWithServer(check));
        // After a mismatch the old references stay, so that the next check still measures from
        // before the clock was turned.
        if (!check.calculationResult && isSaveNewTimeKeysOnEveryCheck)
            SaveReferences();
        Deliver(check.calculationResult);
    }

    /// <summary>Null when the references say nothing: the device has restarted, or the clock went back.</summary>
    private ClockTimeDataCalculation? CompareWithReferences()
    {
        var storedTicks = double.TryParse(SPrefs.GetString(SystemTickTimeStoreKey), out var ticks) ? ticks : -1;
        var storedTime = DateTime.TryParse(SPrefs.GetString(SystemDateTimeStoreKey), out var time)
            ? time
            : CurrentSystemDateTime;
        // With 3,600 seconds of uptime and 100,000 on the clock, the difference is 96,400, more
        // than the allowed 86,400, so it is a mismatch. With 90,000 on the clock it is exactly
        // 86,400 and passes.
        var (uptime, elapsed) = (
            CurrentSystemTickTime - storedTicks,
            (CurrentSystemDateTime - storedTime).TotalSeconds
        );
        // Uptime starts over when the device restarts: 50,000 stored and 300 now gives -49,700,
        // which says nothing about the clock.
        if (uptime < 0 || elapsed < 0)
            return null;
        return new()
        {
            StoredSystemTickTime = storedTicks,
            CurrentSystemTickTime = CurrentSystemTickTime,
            StoredSystemDateTime = $"{storedTime}",
            CurrentSystemDateTime = $"{CurrentSystemDateTime}",
            tickTimeDiff = uptime,
            dateTimeDiff = elapsed,
            calculationResult = IsTooFar(elapsed - uptime),
        };
    }

    /// <summary>
    /// Changes the verdict inside the given check. If no server time comes before the deadline, the
    /// check is left as it was.
    /// </summary>
    private IEnumerator<Wait> CompareWithServer(ClockTimeDataCalculation check)
    {
        (serverTime, IsSettingUp) = (null, true);
        var deadline = Time.Real + ProviderPatience;
        yield return Wait.While(() => IsSettingUp && Time.Real < deadline);
        if (serverTime is not { } trusted)
            yield break;
        // The wait may have taken seconds, so the clock is read again before it is set against the
        // server's time.
        CurrentSystemDateTime = GameUtilities.Now;
        (check.CurrentSystemDateTime, check.serverTime) = ($"{CurrentSystemDateTime}", $"{trusted}");
        check.calculationResult = IsTooFar((trusted - CurrentSystemDateTime).TotalSeconds);
    }

    private bool IsTooFar(double seconds) => Math.Abs(seconds) > allowedTimeDifferenceInSeconds;

    private void ReadCurrentTimes()
    {
        CurrentSystemTickTime = Math.Floor(Services.Device.Uptime.TotalSeconds);
        CurrentSystemDateTime = GameUtilities.Now;
    }

    private void SaveReferences()
    {
        SPrefs.SetString(SystemTickTimeStoreKey, $"{CurrentSystemTickTime}");
        SPrefs.SetString(SystemDateTimeStoreKey, $"{CurrentSystemDateTime}");
    }

    /// <summary>
    /// A node without a handler simply gets no verdict.
    /// </summary>
    private void Deliver(bool isMismatch) =>
        Node.Get<IClockTimeMismatchResultHandler>()?.OnClockTimeMismatchResult(isMismatch);
}
