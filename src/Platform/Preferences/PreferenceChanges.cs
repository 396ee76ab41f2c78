namespace Brisketvale.Platform;

/// <summary>Changes that must reach the disk together.</summary>
internal sealed class PreferenceChanges
{
    /// <summary>Whether everything stored before goes first.</summary>
    public bool ClearsAll { get; private set; }

    /// <summary>The new value of each changed key; null deletes it.</summary>
    public Dictionary<string, object?> Values { get; } = [];

    public bool IsEmpty => !ClearsAll && Values.Count == 0;

    public void ClearAll()
    {
        ClearsAll = true;
        Values.Clear();
    }

    /// <summary>Moves these changes to the end of <paramref name="earlier"/>.</summary>
    public void MoveOnto(PreferenceChanges earlier)
    {
        if (ClearsAll)
            earlier.ClearAll();
        foreach (var (key, value) in Values)
            earlier.Values[key] = value;
        Forget();
    }

    public void Forget()
    {
        ClearsAll = false;
        Values.Clear();
    }
}
