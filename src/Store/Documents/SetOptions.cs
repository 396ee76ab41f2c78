namespace Brisketvale.Store;

/// <summary>What a write does with the fields it does not name.</summary>
public enum SetOptions
{
    /// <summary>They are removed.</summary>
    Overwrite,

    /// <summary>They stay, in nested maps too. Lists are replaced whole.</summary>
    Merge,
}
