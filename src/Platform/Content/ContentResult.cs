namespace Brisketvale.Platform;

/// <summary>How a request to the content host stands.</summary>
public enum ContentResult
{
    InProgress,
    Success,
    ConnectionError,

    /// <summary>The host answered, but not with the file.</summary>
    ProtocolError,

    /// <summary>The file came, but could not be used or stored.</summary>
    DataProcessingError,
}
