/*
 * Fetches the time that the game clock starts from when the device's own time has not started it.
 * FetchServerTime runs when the database is ready, and again on focus until a fetch has succeeded.
 * It starts Fetch, which waits for the client and hands over to AskServer; Accept then takes the
 * result and starts the timer.
 */
namespace Brisketvale.Game.Core;

public sealed partial class ServerTimeCheckController
{
    private const float FetchInterval = 1;
    private const float DatabaseStartDelay = 0.3f;

    private Routine? fetchRoutine;
    private double NextCheck;

    public bool IsServerTimeFetchSuccess { get; private set; }
    public bool IsCheckedServerTime => IsServerTimeFetchSuccess;

    /// <summary>Asks the server for its time, at most once a second and only until it has answered.</summary>
    public void FetchServerTime()
    {
        if (Time.Real < NextCheck)
            return;
        NextCheck = Time.Real + FetchInterval;
        fetchRoutine?.Stop();
        fetchRoutine = StartRoutine(Fetch());
    }

    /// <summary>
    /// The action runs at once if the start has already completed, so enabling late misses nothing.
    /// </summary>
    protected override void OnEnabled() => FirebaseCommonInitilizer.AddFirebaseInitAction(FetchServerTime);

    protected override void OnDisabled() => FirebaseCommonInitilizer.RemoveFirebaseInitAction(FetchServerTime);

    private IEnumerator<Wait> Fetch()
    {
        if (InternetConnection.IsInternetOff || IsServerTimeFetchSuccess)
            yield break;
        if (GetIsDeviceTimer)
        {
            Accept(Clock.UtcNow);
            yield break;
        }
        yield return Wait.Until(() => FirebaseCommonInitilizer.instance.Exists());
        var client = FirebaseCommonInitilizer.instance;
        if (client.db is null)
        {
            yield return Wait.RealSeconds(DatabaseStartDelay);
            yield return Wait.For(FirebaseCommonInitilizer.StartAndWait());
            // The wait above also ends when the device goes offline, while db is set only by a
            // completed start.
            yield return Wait.Until(() => FirebaseCommonInitilizer.IsFirebaseInitialized);
        }
        AskServer(client.db!).Forget();
    }

    private async Task AskServer(IDocumentDatabase db)
    {
        try
        {
            // Without a stamp nothing is accepted, so a later call can ask again.
            if ((await MyData.StampAndReadAsync(db))?.parseMyTimestamp() is { } now)
                Accept(now);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The server's time could not be fetched: {failure.Message}");
        }
    }

    private void Accept(DateTime now)
    {
        // A clock already running from the device's time keeps its value; only the success is
        // recorded.
        if (!IsTimerActive)
            serverTime = now;
        DebugClass.DebugNormalMessage($"RealTime: {serverTime}");
        // Must come before StartTimer, which refuses a fetched time while this is false.
        IsServerTimeFetchSuccess = true;
        StartTimer(isAutoSet: false);
    }
}
