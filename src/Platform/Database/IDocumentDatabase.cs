namespace Brisketvale.Platform;

/// <summary>
/// The shared database of documents in collections. Start from <see cref="Collection"/>. Requests are answered in
/// order on a later frame, and fail with a <see cref="ServiceException"/>.
/// </summary>
public interface IDocumentDatabase
{
    Task<bool> CheckAvailableAsync();

    Task<DocumentSnapshot> GetAsync(DocumentReference document);

    /// <param name="data">A dictionary or an object with public members, taken as it is at the call.</param>
    Task SetAsync(DocumentReference document, object data, SetOptions options);

    CollectionReference Collection(string name) => new(this, DocumentPath.Step(name));
}
