using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Brisketvale.Store;

/// <summary>
/// The field names met in parsed documents, each held once, so that thousands of documents of one kind share their
/// names and do not each keep copies: a profile's hundred names are a fifth of what it holds once parsed. Safe on any
/// thread; past a few thousand names, or a long one, a name is made anew each time.
/// </summary>
internal sealed class FieldNames : JsonNameTable
{
    private const int Most = 4096;
    private const int Longest = 64;

    private readonly ConcurrentDictionary<string, string> names = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup;
    private int count;

    private FieldNames() => lookup = names.GetAlternateLookup<ReadOnlySpan<char>>();

    public static FieldNames Shared { get; } = new();

    /// <summary>The name held for these characters, held now if there is room; null: the reader makes its own.</summary>
    public override string? Get(char[] key, int start, int length)
    {
        var name = key.AsSpan(start, length);
        if (lookup.TryGetValue(name, out var held))
            return held;
        if (length > Longest || Volatile.Read(ref count) >= Most)
            return null;
        var made = new string(name);
        if (names.TryAdd(made, made))
        {
            Interlocked.Increment(ref count);
            return made;
        }
        return names.GetValueOrDefault(made, made);
    }
}
