/*
 * Describes one pending change to a document, its data turned to JSON by the factories at once,
 * for DocumentWrites.Apply to work out against the stored fields.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

public enum DocumentWriteKind
{
    Set,
    Update,
    Delete,
}

/// <summary>One write of a batch, holding a copy of its data made when it was created.</summary>
public sealed record DocumentWrite(
    DocumentWriteKind Kind,
    DocumentReference Document,
    JObject? Fields,
    SetOptions Options
)
{
    public static DocumentWrite Set(
        DocumentReference document,
        object data,
        SetOptions options = SetOptions.Overwrite
    ) => new(DocumentWriteKind.Set, document, DocumentJson.FromData(data), options);

    /// <summary>
    /// Apply goes by Kind, so despite Merge a nested map is replaced whole and a missing document
    /// refused.
    /// </summary>
    public static DocumentWrite Update(DocumentReference document, object data) =>
        new(DocumentWriteKind.Update, document, DocumentJson.FromData(data), SetOptions.Merge);

    /// <summary>
    /// Fields stay null: Apply returns before reading them, and CheckSendable skips them.
    /// </summary>
    public static DocumentWrite Delete(DocumentReference document) =>
        new(DocumentWriteKind.Delete, document, null, SetOptions.Overwrite);
}
