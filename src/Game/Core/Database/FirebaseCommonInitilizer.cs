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

    // The last attempt of each way to start: this one's own, and that of the callers who wait for the start.
    private static double NextWaitedCheck;
    private double NextCheck;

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
    /// Has the client started and waits for that, without a time limit. Reports false at once when offline, when it
    /// has started already, and within a second of the last attempt.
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
        if (InternetConnection.IsInternetOff || IsFirebaseInitialized || Time.Scaled < NextWaitedCheck)
        {
            afterFirebaseInitializeAction?.Invoke(false);
            return;
        }
        NextWaitedCheck = Time.Scaled + AttemptInterval;
        await TaskUtils.WaitUntil(() => instance.Exists());
        instance.InitializeFirebaseAgain(afterFirebaseInitializeAction);
        await TaskUtils.WaitUntil(IsFirebaseInitDone);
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

    private async Task<bool> TryStart()
    {
        if (InternetConnection.IsInternetOff || Time.Scaled < NextCheck)
            return false;
        NextCheck = Time.Scaled + AttemptInterval;
        var check = Services.Database.CheckAvailableAsync();
        if (!await check)
            return false;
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
