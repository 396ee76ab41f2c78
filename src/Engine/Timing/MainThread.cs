using System.Collections.Concurrent;

namespace Brisketvale.Engine;

/// <summary>Brings awaits, and work from other threads, back into the frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = [];

    /// <summary>Runs <paramref name="call"/> in a coming frame. Safe from any thread.</summary>
    public static void Post(Action call) => Stage.Current.MainThread.posted.Enqueue(call);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue(() => d(state));

    internal Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    internal void RunPosted()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var call); due--)
            Log.Guard(call);
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
