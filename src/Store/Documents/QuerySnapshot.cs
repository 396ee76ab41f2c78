namespace Brisketvale.Store;

/// <summary>A query's result as it was when it was read, with what changed since the listener's last one.</summary>
public sealed class QuerySnapshot(
    Query query,
    IReadOnlyList<DocumentSnapshot> documents,
    IReadOnlyList<DocumentChange> changes
)
{
    public Query Query => query;
    public IReadOnlyList<DocumentSnapshot> Documents => documents;
    public IReadOnlyList<DocumentChange> Changes => changes;
    public int Count => documents.Count;
}
