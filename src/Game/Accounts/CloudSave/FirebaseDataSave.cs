namespace Brisketvale.Game;

/// <summary>The cloud save's way to the document database.</summary>
public partial class FirebaseDataSave : Component
{
    private double NextCheck;

    /// <summary>Null until the database client has started.</summary>
    public IDocumentDatabase? db => FirebaseCommonInitilizer.instance.OrNull()?.db;

    /// <summary>
    /// Has the client started and waits for that, without a time limit. Reports false at once when offline, when it
    /// has started already, and within a second of the last attempt.
    /// </summary>
    public IEnumerator<Wait> InitializeFirebase(Action<bool>? afterFirebaseInitializeAction = null)
    {
        var start = InitializeFirebase_UsingTask(afterFirebaseInitializeAction);
        start.Forget();
        yield return Wait.Until(() => start.IsCompleted);
    }

    /// <inheritdoc cref="InitializeFirebase"/>
    public async Task InitializeFirebase_UsingTask(Action<bool>? afterFirebaseInitializeAction = null)
    {
        if (
            InternetConnection.IsInternetOff
            || FirebaseCommonInitilizer.IsFirebaseInitialized
            || Time.Scaled < NextCheck
        )
        {
            afterFirebaseInitializeAction?.Invoke(false);
            return;
        }
        NextCheck = Time.Scaled + FirebaseCommonInitilizer.AttemptInterval;
        await TaskUtils.WaitUntil(() => FirebaseCommonInitilizer.instance.Exists());
        FirebaseCommonInitilizer.instance.InitializeFirebaseAgain(afterFirebaseInitializeAction);
        await TaskUtils.WaitUntil(FirebaseCommonInitilizer.IsFirebaseInitDone);
    }
}
