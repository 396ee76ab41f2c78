namespace Brisketvale.Platform;

/// <summary>One service's waiting requests, answered in order on the main thread at the start of a later frame.</summary>
public sealed class ServiceLine(string serviceName, IDevice device)
{
    private readonly Queue<Action> waiting = [];
    private int due;

    public ServiceState State { get; set; }

    internal Task<T> Ask<T>(Func<T> work) => AskEvenIfDown(() => Refusal is { } refusal ? throw refusal : work());

    /// <summary>For a request that the service turns down as an everyday answer: told, and never thrown.</summary>
    internal Task<T> Decline<T>(string reason)
    {
        var answer = new TaskCompletionSource<T>();
        waiting.Enqueue(() => answer.SetException(Refusal ?? new ServiceException(reason)));
        return answer.Task;
    }

    internal Task Ask(Action work) =>
        Ask(() =>
        {
            work();
            return true;
        });

    /// <summary>For work that checks by itself, when it runs, that the service can be reached.</summary>
    internal void ThrowIfDown()
    {
        if (Refusal is { } refusal)
            throw refusal;
    }

    internal bool IsReachable => Obstacle is null;

    internal Task<bool> AskIsAvailable() => AskEvenIfDown(() => Obstacle is null);

    /// <summary>For work the service's client does without reaching the service.</summary>
    internal Task<T> AskEvenIfDown<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        waiting.Enqueue(() =>
        {
            try
            {
                answer.SetResult(work());
            }
            catch (Exception failure)
            {
                answer.SetException(
                    StorageFailure.Is(failure)
                        ? new ServiceException($"The {serviceName} failed: {failure.Message}", failure)
                        : failure
                );
            }
        });
        return answer.Task;
    }

    /// <summary>For a notice that the service gives unasked.</summary>
    internal void Post(Action notice) => waiting.Enqueue(notice);

    internal void MarkDue() => due = State == ServiceState.Stalled ? 0 : waiting.Count;

    internal void AnswerDue()
    {
        for (; due > 0; due--)
            waiting.Dequeue()();
    }

    private ServiceException? Refusal => Obstacle is { } obstacle ? new($"The {serviceName} {obstacle}.") : null;

    private string? Obstacle =>
        !device.IsOnline || State == ServiceState.Offline ? "cannot be reached"
        : State == ServiceState.Failing ? "refused the request"
        : null;
}
