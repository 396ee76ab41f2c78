namespace Brisketvale.Store;

/// <summary>
/// What a transaction's step decided: the value that the transaction returns, and the fields to merge into the
/// document, or null to write nothing. Fields create a missing document.
/// </summary>
public readonly record struct TransactionStep<T>(T Result, object? Changes = null);
