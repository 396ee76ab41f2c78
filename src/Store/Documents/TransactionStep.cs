namespace Brisketvale.Store;

/// <summary>What a transaction's step does with the document it read.</summary>
public enum TransactionWrite
{
    /// <summary>The changes merge into the document, creating a missing one; no changes write nothing.</summary>
    Merge,

    /// <summary>The changes become the whole document.</summary>
    Replace,

    /// <summary>The document is deleted; the collections under it stay.</summary>
    Delete,
}

/// <summary>
/// What a transaction's step decided: the value that the transaction returns, and the fields to merge into the
/// document, or null to write nothing. Fields create a missing document. <see cref="Replace"/> and
/// <see cref="Delete"/> write the whole document instead, and <see cref="FieldValue.Delete"/> among merged fields
/// removes that one field. <see cref="Also"/> writes other documents in the same commit, as a batch would.
/// </summary>
public readonly record struct TransactionStep<T>(T Result, object? Changes = null)
{
    public TransactionWrite Write { get; init; }

    /// <summary>Writes of other documents that go with the step's own, all or none; only with a write of its own.</summary>
    public IReadOnlyList<DocumentWrite>? Also { get; init; }

    public static TransactionStep<T> Replace(T result, object data) =>
        new(result, data) { Write = TransactionWrite.Replace };

    public static TransactionStep<T> Delete(T result) => new(result) { Write = TransactionWrite.Delete };

    /// <summary>The write that the step makes of the document, or null when it writes nothing.</summary>
    public DocumentWrite? WriteOf(DocumentReference document) =>
        Write switch
        {
            TransactionWrite.Delete => DocumentWrite.Delete(document),
            _ when Changes is null => null,
            TransactionWrite.Replace => DocumentWrite.Set(document, Changes),
            _ => DocumentWrite.Set(document, Changes, SetOptions.Merge),
        };
}
