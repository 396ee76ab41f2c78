namespace Brisketvale.Engine;

/// <summary>A tree of content files. Paths use "/" and are relative to the tree's root.</summary>
public interface IAssetSource
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>The path of every file below <paramref name="folder"/>, at any depth.</summary>
    IEnumerable<string> List(string folder);
}
