namespace Brisketvale.Store;

public enum DocumentChangeType
{
    /// <summary>The document entered the result.</summary>
    Added,

    /// <summary>It stayed in the result with other fields.</summary>
    Modified,

    /// <summary>It left the result; the snapshot holds its last fields.</summary>
    Removed,
}

public sealed record DocumentChange(DocumentChangeType Type, DocumentSnapshot Document);
