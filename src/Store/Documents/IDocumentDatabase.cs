namespace Brisketvale.Store;

/// <summary>
/// The shared database of documents in collections. Start from <see cref="Collection"/>. Requests are answered in
/// order on the main thread on a later frame, never inside the call, and fail with a <see cref="ServiceException"/>;
/// a request that the store refuses changes nothing. Every request is made as the caller of
/// <see cref="AuthenticateAsync"/>, which the store's access rules judge.
/// </summary>
public interface IDocumentDatabase
{
    Task<bool> CheckAvailableAsync();

    /// <summary>Keeps up to this many bytes of documents on the device for reading offline.</summary>
    void ConfigureCache(bool isPersistent, long sizeBytes);

    /// <summary>Drops what the device keeps of the store, never the store's own documents.</summary>
    Task ClearCacheAsync();

    /// <summary>
    /// Makes every later request as the holder of this identity token, or with null as this device's guest. A token
    /// that fails its check is refused and the caller stays who it was.
    /// </summary>
    Task AuthenticateAsync(string? identityToken);

    /// <summary>Whether it exists, and its fields. A failure is a faulted task, never a missing document.</summary>
    Task<DocumentSnapshot> GetAsync(DocumentReference document);

    /// <summary>Ordered by the query's fields, then by ascending document id compared as text.</summary>
    Task<QuerySnapshot> GetAsync(Query query);

    /// <summary>Makes every write or none. Each write's data was copied when the write was made.</summary>
    Task CommitAsync(IReadOnlyList<DocumentWrite> writes);

    /// <summary>
    /// Reads the document, runs the step on it and makes the write the step returns (a merge, a replacement or the
    /// document's deletion), all as one change; the step runs again when another write came between. A step that
    /// throws fails the transaction and writes nothing.
    /// </summary>
    Task<T> RunTransactionAsync<T>(DocumentReference document, Func<DocumentSnapshot, TransactionStep<T>> step);

    /// <summary>
    /// Calls back with the document now, even when it is missing, and after every change to it, the caller's own
    /// writes too. A listener that fails is told once, and stops.
    /// </summary>
    ListenerRegistration Listen(
        DocumentReference document,
        Action<DocumentSnapshot> onChange,
        Action<ServiceException>? onError = null
    );

    /// <summary>
    /// Calls back with the whole result now, everything in it Added, even when it is empty; then after every change,
    /// with the documents that entered (Added), changed within (Modified) or left (Removed, as last heard).
    /// </summary>
    ListenerRegistration Listen(Query query, Action<QuerySnapshot> onChange, Action<ServiceException>? onError = null);

    /// <param name="data">A dictionary or an object with public members, taken as it is at the call.</param>
    Task SetAsync(DocumentReference document, object data, SetOptions options) =>
        CommitAsync([DocumentWrite.Set(document, data, options)]);

    /// <summary>Replaces the named top-level fields; fails, creating nothing, when the document is missing.</summary>
    Task UpdateAsync(DocumentReference document, object data) => CommitAsync([DocumentWrite.Update(document, data)]);

    /// <summary>Deletes the document alone: the collections under it stay.</summary>
    Task DeleteAsync(DocumentReference document) => CommitAsync([DocumentWrite.Delete(document)]);

    CollectionReference Collection(string name) => new(this, DocumentPath.Step(name));
}
