namespace Brisketvale.Store;

/// <summary>An account as a checked identity token names it.</summary>
public sealed record VerifiedIdentity(string Subject, string Email, string Name);
