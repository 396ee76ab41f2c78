namespace Brisketvale.Store;

/// <summary>A running listener. Once stopped, also from inside its own callback, it is called no more.</summary>
public sealed class ListenerRegistration(Action stop) : IDisposable
{
    public bool IsStopped { get; private set; }

    public void Stop()
    {
        if (IsStopped)
            return;
        IsStopped = true;
        stop();
    }

    public void Dispose() => Stop();
}
