using System.Collections;

namespace Brisketvale.Engine;

/// <summary>
/// An event's listeners, called one by one in the order they were added. A delegate combined of them would do the
/// same, but for every delegate type of ours that holds two listeners the runtime makes a stub, in each game anew.
/// </summary>
public sealed class Listeners<T> : IReadOnlyCollection<T>
    where T : Delegate
{
    // Never changed, only replaced, so that a raise goes through the listeners as they were when it began.
    private T[] all = [];

    public int Count => all.Length;

    /// <summary>The same listener added twice is called twice.</summary>
    public void Add(T? listener)
    {
        if (listener is not null)
            Change(listener, static (now, listener) => [.. now, listener]);
    }

    /// <summary>Takes out the last one equal to <paramref name="listener"/>, if any.</summary>
    public void Remove(T? listener)
    {
        if (listener is not null)
            Change(
                listener,
                static (now, listener) =>
                    Array.LastIndexOf(now, listener) is >= 0 and var at
                        ? [.. now.AsSpan(0, at), .. now.AsSpan(at + 1)]
                        : now
            );
    }

    /// <summary>Takes them all out.</summary>
    public void Clear() => Interlocked.Exchange(ref all, []);

    /// <summary>Calls each listener; one that throws ends the raise. Those added or taken out meanwhile count from the next.</summary>
    public void Raise(Action<T> call)
    {
        foreach (var listener in all)
            call(listener);
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)all).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Two threads that change the listeners at once must not lose either change.
    private void Change(T listener, Func<T[], T, T[]> change)
    {
        T[] seen;
        do seen = all;
        while (Interlocked.CompareExchange(ref all, change(seen, listener), seen) != seen);
    }
}
