namespace Brisketvale.Engine;

/// <summary>Content read from a folder on disk. A path that leads out of the folder names no file.</summary>
public sealed class FolderAssets(string directory) : IAssetSource
{
    private readonly string root = Path.GetFullPath(directory + "/");

    public byte[]? Read(string path) => Inside(path) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null;

    public IEnumerable<string> List(string folder) =>
        Inside(folder) is { } start && Directory.Exists(start)
            ? Directory
                .EnumerateFiles(start, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            : [];

    private string? Inside(string path)
    {
        var full = Path.GetFullPath(path, root);
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
