namespace Brisketvale.Game.Core;

/// <summary>
/// The start of our own services: the document store's client, the remote configuration and analytics, once a run.
/// "Database ready" follows within a few frames and is not repeated, so start-up creates this after every manager that
/// listens for it.
/// </summary>
public sealed class FirebaseCommonInitilizer : Component
{
    /// <summary>The seconds of game time between two attempts to start.</summary>
    public const float AttemptInterval = 1;

    private static readonly List<Action> OnFirebaseInit = [];

    public static FirebaseCommonInitilizer instance = null!;

    private double NextCheck;
    private int attempts;

    public static bool IsFirebaseInitialized { get; private set; }

    public IDocumentDatabase? db { get; private set; }
    public IRemoteConfig? remoteConfig { get; private set; }

    /// <summary>Renews the kept sign-in before the database is reported ready; the accounts hand it over.</summary>
    public Func<Task> ResumeAccount { get; init; } = () => Task.CompletedTask;

    public static bool IsFirebaseInitDone() => IsFirebaseInitialized;

    /// <summary>Runs the action when the start completes, or at once if it has.</summary>
    public static void AddFirebaseInitAction(Action action)
    {
        if (!OnFirebaseInit.Contains(action))
            OnFirebaseInit.Add(action);
        if (IsFirebaseInitialized)
            action();
    }

    public static void RemoveFirebaseInitAction(Action action) => OnFirebaseInit.Remove(action);

    public static void RaiseFirebaseInitAction()
    {
        // Over a copy: an action that is added meanwhile has already run.
        foreach (var action in OnFirebaseInit.ToArray())
            action();
    }

    /// <summary>
    /// Has the client started and waits for that, without a time limit, or until the device goes offline. Reports
    /// false at once when offline or when it has started already.
    /// </summary>
    public static IEnumerator<Wait> StartAndWait(Action<bool>? afterFirebaseInitializeAction = null)
    {
        var start = StartAndWaitAsync(afterFirebaseInitializeAction);
        start.Forget();
        yield return Wait.Until(() => start.IsCompleted);
    }

    /// <inheritdoc cref="StartAndWait"/>
    public static async Task StartAndWaitAsync(Action<bool>? afterFirebaseInitializeAction = null)
    {
        if (InternetConnection.IsInternetOff || IsFirebaseInitialized)
        {
            afterFirebaseInitializeAction?.Invoke(false);
            return;
        }
        await TaskUtils.WaitUntil(() => instance.Exists());
        instance.InitializeFirebaseAgain(afterFirebaseInitializeAction);
        // A failed attempt is followed by others, one a second, until the server is back.
        await TaskUtils.WaitUntil(() => IsFirebaseInitialized || InternetConnection.IsInternetOff);
    }

    /// <summary>Has the client started and waits for that at most the seconds given; whether it has.</summary>
    public static async Task<bool> StartWithin(float seconds)
    {
        var deadline = Time.Real + seconds;
        var start = StartAndWaitAsync();
        await TaskUtils.WaitUntil(() => start.IsCompleted || Time.Real >= deadline);
        return IsFirebaseInitialized;
    }

    /// <summary>Makes one attempt to start, and reports how it went.</summary>
    public async Task InitializeFirebase(Action<bool>? afterFirebaseInitializeAction = null)
    {
        var isStarted = await TryStart();
        afterFirebaseInitializeAction?.Invoke(isStarted);
    }

    public void InitializeFirebaseAgain(Action<bool>? afterFirebaseInitializeAction = null)
    {
        if (IsFirebaseInitialized)
            afterFirebaseInitializeAction?.Invoke(true);
        else
            InitializeFirebase(afterFirebaseInitializeAction).Forget();
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnStart() => InitializeFirebaseAgain();

    // A server that could not be reached may come back at any time, as the connection does by itself: the start is
    // tried again until it succeeds, so that nothing needs a restart to reach the store.
    protected override void OnUpdate()
    {
        if (!IsFirebaseInitialized && attempts == 0 && Time.Scaled >= NextCheck)
            InitializeFirebase().Forget();
    }

    private async Task<bool> TryStart()
    {
        if (InternetConnection.IsInternetOff || Time.Scaled < NextCheck)
            return false;
        NextCheck = Time.Scaled + AttemptInterval;
        var check = Services.Database.CheckAvailableAsync();
        attempts++;
        try
        {
            if (!await check)
                return false;
        }
        finally
        {
            attempts--;
        }
        await ResumeAccount();
        // A slow check may have been overtaken by the next attempt's.
        if (!IsFirebaseInitialized)
            CompleteStart(check);
        return true;
    }

    private void CompleteStart(Task check)
    {
        (db, remoteConfig) = (Services.Database, Services.RemoteConfig);
        IsFirebaseInitialized = true;
        Services.AppAnalytics.IsCollectionEnabled = true;
        if (MyDB.isFreshUser || !SPrefs.HasKey("IsFreshGameInstalled"))
            Services.AppAnalytics.LogEvent("new_users");
        Log.Guard(() => GameDelegates.RaiseOnFirebaseInitialized(check));
        Log.Guard(RaiseFirebaseInitAction);
    }
}
