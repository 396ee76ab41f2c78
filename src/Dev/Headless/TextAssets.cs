/*
 * Serves content files from an in-memory dictionary, encoding the text as UTF-8 at each read.
 */
using System.Text;

namespace Brisketvale.Dev;

/// <summary>Content files given as their texts, by path.</summary>
public sealed class TextAssets(IReadOnlyDictionary<string, string> files) : IAssetSource
{
    public byte[]? Read(string path) => files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>
    /// The added slash keeps folder "a" from matching "ab/x"; files in nested folders are listed
    /// too.
    /// </summary>
    public IEnumerable<string> List(string folder) =>
        files.Keys.Where(path => folder == "" || path.StartsWith($"{folder}/", StringComparison.Ordinal));
}
