namespace Brisketvale.Platform;

/// <summary>The downloaded bundles. One is known by the last part of its address, whichever host it came from.</summary>
public interface IBundleCache
{
    /// <summary>The room left on the cache's disk.</summary>
    /// <exception cref="ServiceException">The disk does not say.</exception>
    int FreeMegabytes { get; }

    bool Holds(string address, int version);

    /// <summary>Removes every version of one bundle.</summary>
    void Remove(string name);

    void Clear();
}
