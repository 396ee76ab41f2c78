namespace Brisketvale.Platform;

/// <summary>Fetches bundles and documents by address: http(s) for a server, file for a folder.</summary>
public interface IContentHost
{
    /// <summary>The address of the host folder that was built with the game, ending in a slash.</summary>
    string FolderAddress { get; }

    /// <summary>The bytes of a bundle as it was built with the game; 0 when there is none.</summary>
    long PackedSize(string name);

    /// <summary>Asks only for the file's length.</summary>
    ContentRequest Head(string address);

    ContentRequest GetText(string address);

    /// <summary>Fetches a file whole into <see cref="ContentRequest.Data"/>.</summary>
    ContentRequest GetFile(string address);

    /// <summary>
    /// Fetches a file whole from an address that someone outside the game wrote: over http or https only, whatever
    /// the host allows for its own files, and failed once it holds more than <paramref name="maxBytes"/> or has taken
    /// longer than <paramref name="patience"/>.
    /// </summary>
    ContentRequest GetFromWeb(string address, long maxBytes, TimeSpan patience);

    /// <summary>
    /// Opens a bundle from the cache, and fetches it first if it is not there. A fetched bundle must match the
    /// SHA-256 that the host's catalogue gives it, and pass the check, before it is kept.
    /// </summary>
    /// <param name="version">Null fetches it past the cache.</param>
    /// <param name="check">Names what is wrong with what the bundle holds; nothing, when it may be used.</param>
    ContentRequest GetBundle(string address, int? version, Func<Bundle, IEnumerable<string>>? check = null);
}
