using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Platform;

public sealed partial record GameSettings
{
    public DatabaseSettings Database { get; init; } = new();
}

/// <summary>Where the document database lies.</summary>
public sealed record DatabaseSettings
{
    /// <summary>A full path, or one from the data folder. Copies of the game that name one file share it.</summary>
    [Required]
    public string Path { get; init; } = "documents.db";

    /// <summary>
    /// The address of a document server (https, or http on this machine), for players on many machines; when set,
    /// the server holds the documents and the accounts, and <see cref="Path"/> is not used.
    /// </summary>
    public string? ServerAddress { get; init; }

    /// <summary>
    /// The subject ids of the testers' accounts (an identity token's "sub"), which alone may use the tester and
    /// operator tools.
    /// </summary>
    public IReadOnlyList<string> Testers { get; init; } = [];

    /// <summary>Refuses a file of the embedded store that could never be opened: the store would stay off unseen.</summary>
    /// <exception cref="StartupException">The path is no file's, or names a folder, or lies under a file.</exception>
    internal void CheckFile(string dataDirectory)
    {
        if (ServerAddress is not null)
            return;
        string file;
        try
        {
            file = System.IO.Path.GetFullPath(System.IO.Path.Combine(dataDirectory, Path));
        }
        catch (Exception failure) when (failure is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw Refused($"\"{Path}\"", "that is no file's path", failure);
        }
        if (Directory.Exists(file))
            throw Refused(file, "that is a folder");
        // The data folder is made first, and tells of its own trouble.
        for (
            var folder = System.IO.Path.GetDirectoryName(file);
            folder is not null && folder != System.IO.Path.TrimEndingDirectorySeparator(dataDirectory);
            folder = System.IO.Path.GetDirectoryName(folder)
        )
            if (File.Exists(folder))
                throw Refused(file, $"{folder} is a file, not a folder");
            else if (Directory.Exists(folder))
                return;
    }

    private static StartupException Refused(string file, string reason, Exception? failure = null) =>
        new(
            $"Brisketvale cannot keep its documents in {file}, as {reason}. Name another file with database.path in {SettingsFile.Name}.",
            failure
        );
}
