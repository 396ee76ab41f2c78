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
}
