using System.Text;

namespace Brisketvale.Engine;

/// <summary>The game's content: the package, overlaid by whatever was mounted after it.</summary>
public static class Assets
{
    private static readonly List<IAssetSource> sources = [];

    public static void Mount(IAssetSource source) => sources.Insert(0, source);

    public static void Unmount(IAssetSource source) => sources.Remove(source);

    /// <summary>The file's bytes, or null when no source has it.</summary>
    public static byte[]? Read(string path) =>
        sources.Select(source => source.Read(path)).FirstOrDefault(bytes => bytes is not null);

    /// <summary>The file's text, or null when no source has it.</summary>
    public static string? ReadText(string path) => Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Every file below <paramref name="folder"/>, in the same order on every system.</summary>
    public static IEnumerable<string> List(string folder) =>
        sources.SelectMany(source => source.List(folder)).Distinct().Order(StringComparer.Ordinal);
}
