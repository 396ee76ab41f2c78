namespace Brisketvale.Store;

/// <summary>The game or the server cannot start. The message is written for whoever started it.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
