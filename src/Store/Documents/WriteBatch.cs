/*
 * Set, Update and Delete only queue writes in call order and return the same batch for chaining;
 * CommitAsync hands them to the database.
 */
namespace Brisketvale.Store;

/// <summary>Writes gathered to be made all at once, or not at all.</summary>
public sealed class WriteBatch(IDocumentDatabase database)
{
    private readonly List<DocumentWrite> writes = [];

    public WriteBatch Set(DocumentReference document, object data, SetOptions options = SetOptions.Overwrite) =>
        Add(DocumentWrite.Set(document, data, options));

    public WriteBatch Update(DocumentReference document, object data) => Add(DocumentWrite.Update(document, data));

    public WriteBatch Delete(DocumentReference document) => Add(DocumentWrite.Delete(document));

    /// <summary>
    /// Passes a copy, so writes added later stay out of this commit; the list is not cleared, so
    /// another call sends the earlier writes again.
    /// </summary>
    public Task CommitAsync() => database.CommitAsync([.. writes]);

    private WriteBatch Add(DocumentWrite write)
    {
        writes.Add(write);
        return this;
    }
}
