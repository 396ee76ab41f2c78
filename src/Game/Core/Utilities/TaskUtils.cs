namespace Brisketvale.Game.Core;

/// <summary>Waiting for a condition in asynchronous code.</summary>
public static class TaskUtils
{
    /// <summary>Completes once the predicate holds, testing it now and then every <paramref name="sleep"/> milliseconds.</summary>
    public static async Task WaitUntil(Func<bool> predicate, int sleep = 50)
    {
        while (!predicate())
            await Delay.Milliseconds(sleep);
    }
}
