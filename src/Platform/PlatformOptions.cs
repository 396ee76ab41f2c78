namespace Brisketvale.Platform;

/// <summary>What the host tells the platform about where and when the game runs.</summary>
/// <param name="DataDirectory">The data folder, or null for the user's own.</param>
public sealed record PlatformOptions(
    string? DataDirectory,
    TimeProvider Clock,
    DevicePlatform Platform = DevicePlatform.Android
)
{
    /// <summary>Language and region to report, such as "fr-FR", or null for the system's.</summary>
    public string? Locale { get; init; }

    /// <summary>The folder that stands in for the content host.</summary>
    public string HostDirectory { get; init; } = Path.Join(AppContext.BaseDirectory, "host");

    /// <summary>The id a new data folder gets, or null for a random one.</summary>
    public string? NewDeviceId { get; init; }

    /// <summary>The command of the launcher shortcut that started the game, or null.</summary>
    public int? ShortcutCommand { get; init; }

    /// <summary>
    /// The keys of the game's hidden numbers: a saved value under one of them that deciphers to anything but a number
    /// is damage, as a flipped byte is, and comes from the backup.
    /// </summary>
    public IReadOnlyCollection<string> SavedNumberKeys { get; init; } = [];

    /// <summary>The longest a finished frame's changes wait before they go to the disk.</summary>
    public TimeSpan SaveInterval { get; init; } = TimeSpan.FromMilliseconds(250);
}
