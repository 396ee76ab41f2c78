namespace Brisketvale.Engine;

/// <summary>An event with two kinds of handler: those its template wired, and listeners added at run time.</summary>
public sealed class Signal(Action? wired = null)
{
    private Action? listeners;

    /// <summary>Runs first and follows a copied node, so wire method groups, not capturing lambdas.</summary>
    public Action? Wired { get; set; } = wired;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void RemoveListeners() => listeners = null;

    /// <summary>Runs every handler; a failing one is logged and the rest still run.</summary>
    public void Raise()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Wired + listeners))
            Log.Guard(handler);
    }
}
