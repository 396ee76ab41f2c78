/*
 * Addresses one document by its parent collection and id, and holds none of its fields. Reads,
 * writes, transactions and listeners all go to the database that the parent collection carries,
 * with this reference as the address.
 */
namespace Brisketvale.Store;

/// <summary>The address of a document, which need not exist.</summary>
public sealed record DocumentReference(CollectionReference Parent, string Id)
{
    /// <summary>
    /// Built anew at each call: a parent path of "players" and the id "p1" give "players/p1".
    /// </summary>
    public string Path => $"{Parent.Path}/{Id}";

    private IDocumentDatabase Database => Parent.Store;

    /// <summary>
    /// Step throws ArgumentException for an empty name, a dot name or one with a slash, so exactly
    /// one step is added: "players/p1" and "items" give "players/p1/items", an odd count, as a
    /// collection's path needs.
    /// </summary>
    public CollectionReference Collection(string name) => new(Database, $"{Path}/{DocumentPath.Step(name)}");

    public Task<DocumentSnapshot> GetAsync() => Database.GetAsync(this);

    /// <inheritdoc cref="IDocumentDatabase.SetAsync"/>
    public Task SetAsync(object data, SetOptions options = SetOptions.Overwrite) =>
        Database.SetAsync(this, data, options);

    /// <inheritdoc cref="IDocumentDatabase.UpdateAsync"/>
    public Task UpdateAsync(object data) => Database.UpdateAsync(this, data);

    /// <inheritdoc cref="IDocumentDatabase.DeleteAsync"/>
    public Task DeleteAsync() => Database.DeleteAsync(this);

    /// <inheritdoc cref="IDocumentDatabase.RunTransactionAsync"/>
    public Task<T> RunTransactionAsync<T>(Func<DocumentSnapshot, TransactionStep<T>> step) =>
        Database.RunTransactionAsync(this, step);

    /// <inheritdoc cref="IDocumentDatabase.Listen(DocumentReference, Action{DocumentSnapshot}, Action{ServiceException})"/>
    public ListenerRegistration Listen(Action<DocumentSnapshot> onChange, Action<ServiceException>? onError = null) =>
        Database.Listen(this, onChange, onError);
}
