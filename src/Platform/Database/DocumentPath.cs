namespace Brisketvale.Platform;

/// <summary>Paths alternate collection names and document ids, with slashes between.</summary>
internal static class DocumentPath
{
    /// <summary>An id may come from a player, and must not lead to another document than the one it names.</summary>
    public static string Step(string name) =>
        string.IsNullOrEmpty(name) || name.Contains('/')
            ? throw new ArgumentException($"\"{name}\" cannot name a collection or a document.", nameof(name))
            : name;
}
