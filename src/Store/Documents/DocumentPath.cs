using System.Text;

namespace Brisketvale.Store;

/// <summary>Paths alternate collection names and document ids, with slashes between.</summary>
public static class DocumentPath
{
    public const int LongestName = 1500;

    /// <summary>An id may come from a player, and must not lead to another document than the one it names.</summary>
    /// <exception cref="ArgumentException">The name cannot be one step of a path.</exception>
    public static string Step(string name) =>
        Refusal(name) is { } refusal ? throw new ArgumentException(refusal, nameof(name)) : name;

    /// <summary>Why the path of a document (an even number of steps) or a collection (odd) is none, or null.</summary>
    public static string? Refusal(string path, bool isDocument) =>
        path.Split('/') is var steps && steps.Length % 2 == (isDocument ? 1 : 0)
            ? $"\"{Shortened(path)}\" is no path of a {(isDocument ? "document" : "collection")}."
            : steps.Select(Refusal).FirstOrDefault(refusal => refusal is not null);

    internal static string Shortened(string text) => text.Length <= 40 ? text : $"{text[..40]}…";

    private static string? Refusal(string name) =>
        string.IsNullOrEmpty(name)
        || name is "." or ".."
        || name.Contains('/')
        || name.Any(char.IsControl)
        || Encoding.UTF8.GetByteCount(name) > LongestName
            ? $"\"{Shortened(name)}\" cannot name a collection or a document."
            : null;
}
