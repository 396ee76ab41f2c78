namespace Brisketvale.Platform;

/// <summary>The folder that holds all of one player's data, locked against a second copy of the game.</summary>
public sealed class DataFolder : IDisposable
{
    // What opening a locked file reports on Windows, Linux and macOS.
    private static readonly int[] LockedCodes = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream lockFile;

    internal DataFolder(string root)
    {
        Root = root;
        Directory.CreateDirectory(root);
        try
        {
            // The system drops the lock with the process, so a crash leaves nothing to clean up.
            lockFile = new(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (LockedCodes.Contains(failure.HResult))
        {
            throw new StartupException(
                $"Brisketvale is already running on the data folder {root}. Close it first, or choose another folder with --data.",
                failure
            );
        }
    }

    public static string DefaultDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Brisketvale"
        );

    public string Root { get; }

    /// <summary>The full path of the folder that the player named, or of the user's own.</summary>
    /// <exception cref="StartupException">The name is no path.</exception>
    internal static string FullPathOf(string? directory)
    {
        // Blanks alone would name a folder that nobody meant.
        if (directory is not null && string.IsNullOrWhiteSpace(directory))
            throw NoFolder(directory, null);
        try
        {
            return Path.GetFullPath(directory ?? DefaultDirectory);
        }
        catch (Exception failure) when (failure is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw NoFolder(directory, failure);
        }
    }

    private static StartupException NoFolder(string? directory, Exception? failure) =>
        new(
            $"\"{directory}\" is no folder's path. Give --data a folder, or leave it out for your user's data folder.",
            failure
        );

    /// <summary>Where a file of this folder lies. A full path stays as it is.</summary>
    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => lockFile.Dispose();

    /// <summary>
    /// This folder's device id and the secret that proves it to the stores. A folder that lost its id is a new
    /// device. One that kept its id but has no secret, as every folder made before secrets, keeps its id and gains a
    /// secret, which the stores take for it the first time they see it.
    /// </summary>
    internal (string Id, string Secret) ReadDevice(string? newId)
    {
        var (idPath, secretPath) = (PathOf("device-id.txt"), PathOf("device-secret.txt"));
        if (Stored(idPath) is { } storedId)
        {
            if (Stored(secretPath) is { } storedSecret)
                return (storedId, storedSecret);
            var added = DeviceSeal.NewSecret();
            File.WriteAllText(secretPath, added);
            return (storedId, added);
        }
        var (id, secret) = (newId ?? Guid.NewGuid().ToString("N"), DeviceSeal.NewSecret());
        // The id goes last, so that an id on disk always has its secret beside it.
        File.WriteAllText(secretPath, secret);
        File.WriteAllText(idPath, id);
        return (id, secret);
    }

    private static string? Stored(string path) =>
        File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored ? stored : null;
}
