using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// What a query listener holds, and the changes that it has not yet told, the same for every store: a document that
/// enters the result is Added, one that stays with other fields Modified, one that leaves Removed with its last
/// fields. Changes to one document not yet told fold into one.
/// </summary>
public sealed class ListenedResult
{
    private readonly Query query;
    private readonly Dictionary<string, DocumentSnapshot> held = [];

    /// <summary>The query's order, with the id last, so that no two documents tie.</summary>
    private readonly IComparer<DocumentSnapshot> order;

    /// <summary>The held documents in the query's order, kept only for a limited query, whose edge it needs.</summary>
    private readonly SortedSet<DocumentSnapshot>? ordered;

    /// <summary>
    /// The held documents of a query without a limit in its order, once asked for, and kept in order through a few
    /// changes: one profile's change among ten thousand costs a search, not a sort of them all. Many changes at once,
    /// as a first result brings, drop it, to be sorted once when next asked for.
    /// </summary>
    private List<DocumentSnapshot>? inOrder;

    private int changedInOrder;

    /// <summary>The most changes made in <see cref="inOrder"/> between two askings, beyond which it is dropped.</summary>
    private const int MostChangesInOrder = 64;

    /// <summary>The changes not yet told, in the order they came, each found by its document's id.</summary>
    private readonly LinkedList<DocumentChange> news = [];

    private readonly Dictionary<string, LinkedListNode<DocumentChange>> newsOf = [];

    public ListenedResult(Query query)
    {
        this.query = query;
        order = Comparer<DocumentSnapshot>.Create(query.Compare);
        if (query.Limit is not null)
            ordered = new(order);
    }

    public Query Query => query;

    /// <summary>Whether the held result has changed since it was last told, or was never told.</summary>
    public bool HasNews => news.Count > 0 || !IsTold;

    public bool IsTold { get; private set; }

    public int Count => held.Count;

    public bool Holds(string id) => held.ContainsKey(id);

    /// <summary>The held documents in the query's order.</summary>
    public List<DocumentSnapshot> Documents()
    {
        if (ordered is not null)
            return [.. ordered];
        changedInOrder = 0;
        inOrder ??= query.Sorted(held.Values);
        return [.. inOrder];
    }

    /// <summary>
    /// Takes in a document of the collection as it is now (no fields: deleted). Returns false when the change can
    /// move a full limited result's edge, where only the store knows what comes next: the caller reads the whole
    /// result again and gives it to <see cref="Replace"/>.
    /// </summary>
    public bool Take(DocumentSnapshot document) =>
        Take(document, document.Fields is { } fields && query.Matches(fields));

    /// <param name="isIn">
    /// Whether the document as it is now matches the query, judged by the caller from its whole fields: the snapshot
    /// then needs to hold only what the query orders by.
    /// </param>
    public bool Take(DocumentSnapshot document, bool isIn)
    {
        var wasFull = ordered is not null && held.Count >= query.Limit;
        if (!isIn)
        {
            var wasIn = held.ContainsKey(document.Id);
            Remove(document.Id);
            return !(wasIn && wasFull);
        }
        if (ordered is null || !wasFull)
        {
            Put(document);
            return true;
        }
        var last = ordered.Max!;
        if (held.TryGetValue(document.Id, out var before))
        {
            // A held document that falls to the edge may fall behind one that the result does not hold.
            ordered.Remove(before);
            var isLast = ordered.Count == 0 || query.Compare(document, ordered.Max!) > 0;
            ordered.Add(before);
            Put(document);
            return !(isLast && query.Compare(document, before) > 0);
        }
        if (query.Compare(document, last) > 0)
            return true;
        Put(document);
        Remove(last.Id);
        return true;
    }

    /// <summary>Takes in the whole result as it is now: what it lacks has left.</summary>
    public void Replace(IEnumerable<DocumentSnapshot> result)
    {
        var now = result.ToList();
        var ids = now.Select(document => document.Id).ToHashSet();
        foreach (var gone in held.Keys.Where(id => !ids.Contains(id)).ToList())
            Remove(gone);
        foreach (var document in now)
            Put(document);
    }

    /// <summary>A document that has entered the result or stayed in it, told as it is now.</summary>
    public void Put(DocumentSnapshot document)
    {
        var wasIn = held.TryGetValue(document.Id, out var last);
        if (wasIn && JToken.DeepEquals(last!.Fields, document.Fields))
            return;
        if (wasIn)
        {
            ordered?.Remove(last!);
            RemoveInOrder(last!);
        }
        held[document.Id] = document;
        ordered?.Add(document);
        InsertInOrder(document);
        Tell(wasIn ? DocumentChangeType.Modified : DocumentChangeType.Added, document);
    }

    /// <summary>A document that has left the result, if it was in it.</summary>
    public void Remove(string id)
    {
        if (!held.Remove(id, out var last))
            return;
        ordered?.Remove(last);
        RemoveInOrder(last);
        Tell(DocumentChangeType.Removed, last);
    }

    private void InsertInOrder(DocumentSnapshot document)
    {
        if (IsInOrderKept())
            inOrder!.Insert(~inOrder.BinarySearch(document, order), document);
    }

    private void RemoveInOrder(DocumentSnapshot document)
    {
        if (IsInOrderKept())
            inOrder!.RemoveAt(inOrder.BinarySearch(document, order));
    }

    private bool IsInOrderKept()
    {
        if (inOrder is null || ++changedInOrder <= MostChangesInOrder)
            return inOrder is not null;
        inOrder = null;
        return false;
    }

    /// <summary>The changes not yet told, which are told now.</summary>
    public List<DocumentChange> TakeChanges()
    {
        var told = news.ToList();
        news.Clear();
        newsOf.Clear();
        IsTold = true;
        return told;
    }

    /// <summary>The result and its changes since the last snapshot, which are told now.</summary>
    public QuerySnapshot Snapshot()
    {
        var documents = Documents();
        return new QuerySnapshot(query, documents, TakeChanges());
    }

    /// <summary>Adds a change to the news, folded into the news of the same document not yet told.</summary>
    private void Tell(DocumentChangeType type, DocumentSnapshot document)
    {
        if (!newsOf.TryGetValue(document.Id, out var node))
        {
            newsOf[document.Id] = news.AddLast(new DocumentChange(type, document));
            return;
        }
        var earlier = node.Value.Type;
        if (earlier == DocumentChangeType.Added && type == DocumentChangeType.Removed)
        {
            news.Remove(node);
            newsOf.Remove(document.Id);
        }
        else
            node.Value = new(
                earlier == DocumentChangeType.Added ? DocumentChangeType.Added
                    : earlier == DocumentChangeType.Removed ? DocumentChangeType.Modified
                    : type,
                document
            );
    }
}
