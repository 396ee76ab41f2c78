/*
 * Tests the connection with a real round trip to the database. IsInternetAvailable collects
 * callbacks and starts CheckConnection, which starts the database if there is none, runs Probe and
 * hands the outcome to Report. Every wait has a limit, so a dead connection ends as offline.
 */
namespace Brisketvale.Game.Core;

public sealed partial class NoInternetActionPopUp
{
    private const float DatabaseStartDelay = 0.15f;
    private const float AnswerDelay = 0.1f;
    private const float Patience = 5;

    private Routine? internetCheckCo;
    private Action<bool>? actionToCallOnInternetCheckDone;

    /// <summary>Really tests the connection, by writing a document and reading it back.</summary>
    public void IsInternetAvailable(Action<bool> callback)
    {
        // A caller who comes during a check joins it and gets the same answer.
        actionToCallOnInternetCheckDone += callback;
        internetCheckCo ??= StartRoutine(CheckConnection());
    }

    private static IDocumentDatabase? Database => FirebaseCommonInitilizer.instance.OrNull()?.db;

    private static Wait Patiently(Func<bool> isDone)
    {
        // Each call sets its own deadline, so the longest check takes about 0.15 + 5 + 0.1 + 5 =
        // 10.25 seconds.
        var deadline = Time.Real + Patience;
        return Wait.Until(() => isDone() || Time.Real >= deadline);
    }

    private static async Task<bool> Probe(IDocumentDatabase db)
    {
        try
        {
            return await MyData.StampAndReadAsync(db) is not null;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"Error: False,True,{failure.Message}");
            return false;
        }
    }

    private IEnumerator<Wait> CheckConnection()
    {
        yield return Wait.NextFrame;
        if (Database is null)
        {
            yield return Wait.RealSeconds(DatabaseStartDelay);
            StartRoutine(FirebaseCommonInitilizer.StartAndWait());
            yield return Patiently(FirebaseCommonInitilizer.IsFirebaseInitDone);
        }
        if (Database is not { } db)
        {
            Report(false);
            yield break;
        }
        var probe = Probe(db);
        probe.Forget();
        yield return Wait.RealSeconds(AnswerDelay);
        yield return Patiently(() => probe.IsCompleted);
        // A probe that is still running at the deadline, or that failed, counts as offline.
        Report(probe is { IsCompletedSuccessfully: true, Result: true });
    }

    private void Report(bool isOnline)
    {
        // The fields are cleared before the callbacks run, so that a callback that asks again
        // starts a new check instead of joining the finished one.
        var callbacks = actionToCallOnInternetCheckDone;
        (actionToCallOnInternetCheckDone, internetCheckCo) = (null, null);
        callbacks?.Invoke(isOnline);
    }
}
