namespace Brisketvale.Store;

/// <summary>
/// The address of a collection, which is also the query of all its documents. One read off the wire, or named by a
/// server, is an address alone: it reaches no store of its own.
/// </summary>
public sealed record CollectionReference(IDocumentDatabase? Database, string Path)
{
    public CollectionReference(string path)
        : this(null, path) { }

    /// <summary>The store that requests on this address go to.</summary>
    public IDocumentDatabase Store =>
        Database ?? throw new InvalidOperationException($"\"{Path}\" is an address alone, of no store here.");

    public DocumentReference Document(string id) => new(this, DocumentPath.Step(id));

    public Query AsQuery() => new(this);

    public Query WhereEqualTo(string field, object? value) => AsQuery().WhereEqualTo(field, value);

    public Query WhereGreaterThan(string field, object value) => AsQuery().WhereGreaterThan(field, value);

    public Query WhereArrayContains(string field, object value) => AsQuery().WhereArrayContains(field, value);

    public Query OrderByDescending(string field) => AsQuery().OrderByDescending(field);

    public Task<QuerySnapshot> GetAsync() => AsQuery().GetAsync();

    /// <inheritdoc cref="Query.Listen"/>
    public ListenerRegistration Listen(Action<QuerySnapshot> onChange, Action<ServiceException>? onError = null) =>
        AsQuery().Listen(onChange, onError);
}
