namespace Brisketvale.Platform;

/// <summary>The address of a collection.</summary>
public sealed record CollectionReference(IDocumentDatabase Database, string Path)
{
    public DocumentReference Document(string id) => new(this, DocumentPath.Step(id));
}
