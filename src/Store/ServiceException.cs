namespace Brisketvale.Store;

/// <summary>A service could not be reached, or could not do what it was asked.</summary>
public sealed class ServiceException(string message, Exception? cause = null) : Exception(message, cause);
