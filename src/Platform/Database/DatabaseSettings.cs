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
}
