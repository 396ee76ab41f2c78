namespace Brisketvale.Engine;

/// <summary>Delays to await, in real time. They belong to no node, so nothing cuts them short.</summary>
public static class Delay
{
    public static Task Seconds(float seconds) => For(Wait.RealSeconds(seconds));

    public static Task Milliseconds(int milliseconds) => Seconds(milliseconds / 1000f);

    public static Task NextFrame() => For(Wait.NextFrame);

    public static Task For(Wait wait)
    {
        var done = new TaskCompletionSource();
        Stage.Current.Routines.Start(null, Steps(), isCall: true);
        return done.Task;

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            done.SetResult();
        }
    }

    /// <summary>Lets a task run on by itself; its failure is logged at once.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
        }
    }
}
