namespace Brisketvale.Dev;

/// <summary>The headless game did not do what its script expected.</summary>
public sealed class PlayException(string message) : Exception(message);
