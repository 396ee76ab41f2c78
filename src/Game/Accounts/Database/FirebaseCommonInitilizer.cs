namespace Brisketvale.Game;

/// <summary>
/// Starts the database, remote configuration and analytics clients, once a run. "Database ready" follows within a
/// few frames and is not repeated, so start-up creates this after every manager that listens for it.
/// </summary>
public sealed class FirebaseCommonInitilizer : Component
{
    /// <summary>The seconds of game time between two attempts to start.</summary>
    public const float AttemptInterval = 1;

    private static readonly List<Action> OnFirebaseInit = [];

    public static FirebaseCommonInitilizer instance = null!;

    private double NextCheck;

    public static bool IsFirebaseInitialized { get; private set; }

    public IDocumentDatabase? db { get; private set; }
    public IRemoteConfig? remoteConfig { get; private set; }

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
        await PlatformSignIn.ResumeKeptAccount();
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
