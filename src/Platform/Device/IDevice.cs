namespace Brisketvale.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDevice
{
    event Action? LowMemory;

    /// <summary>Tells the new value of <see cref="IsOnline"/>, on the main thread.</summary>
    event Action<bool>? ConnectionChanged;

    /// <summary>Unique to the data folder, and the same in every run.</summary>
    string Id { get; }
    string Name { get; }
    string Model { get; }
    DevicePlatform Platform { get; }
    string AppVersion { get; }

    /// <summary>Two lower-case letters, such as "fr".</summary>
    string Language { get; }

    /// <summary>Two capitals, such as "FR", or empty when the system names no region.</summary>
    string Region { get; }

    /// <summary>Whether the device takes its time from the network.</summary>
    bool IsAutomaticTimeOn { get; }

    /// <summary>Whether the services can be reached.</summary>
    bool IsOnline { get; }
    long TotalMemoryBytes { get; }
    long AvailableMemoryBytes { get; }

    /// <summary>The memory that this process holds.</summary>
    long ResidentBytes { get; }

    /// <summary>Whether the device's storage has a directory at this full path. One that cannot be read counts as absent.</summary>
    bool HasDirectory(string path);

    /// <summary>The time since the device was switched on.</summary>
    TimeSpan Uptime { get; }

    void CopyToClipboard(string text);

    void OpenLink(string address);

    /// <summary>Shows the system's date and time settings, where it has such a page.</summary>
    void OpenDateSettings();

    /// <summary>Opens where the player can free disk space, if the system has such a place.</summary>
    void OpenStorageSettings();
}
