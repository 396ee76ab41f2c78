/*
 * Joins a document's id to its collection's path, and passes reads and writes to the database that
 * the collection belongs to.
 */
namespace Brisketvale.Platform;

/// <summary>The address of a document, which need not exist.</summary>
public sealed record DocumentReference(CollectionReference Parent, string Id)
{
    public string Path => $"{Parent.Path}/{Id}";

    /// <summary>
    /// Step throws on an empty name or one with a slash.
    /// </summary>
    public CollectionReference Collection(string name) => new(Parent.Database, $"{Path}/{DocumentPath.Step(name)}");

    public Task<DocumentSnapshot> GetAsync() => Parent.Database.GetAsync(this);

    /// <inheritdoc cref="IDocumentDatabase.SetAsync"/>
    public Task SetAsync(object data, SetOptions options = SetOptions.Overwrite) =>
        Parent.Database.SetAsync(this, data, options);
}
