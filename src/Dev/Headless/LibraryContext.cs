using System.Reflection;
using System.Runtime.Loader;

namespace Brisketvale.Dev;

/// <summary>
/// The libraries that remember every type they meet, which would keep every closed game in memory. A copy for each
/// game would be slow to compile, so a batch of games shares one, and is freed together with it.
/// </summary>
internal sealed class LibraryContext() : AssemblyLoadContext("libraries", isCollectible: true)
{
    public const int GamesPerBatch = 32;
    private const int GamesPerCollection = 8;

    private static readonly string[] Names =
    [
        "Newtonsoft.Json",
        "System.ComponentModel.Annotations",
        "System.ComponentModel.TypeConverter",
        "xunit.assert",
    ];
    private static readonly Lock Gate = new();
    private static LibraryContext current = new();

    private int games;
    private int closed;

    /// <summary>The copy for one more game, which must <see cref="Leave"/> it when it closes.</summary>
    public static LibraryContext Join()
    {
        lock (Gate)
        {
            if (current.games == GamesPerBatch)
                current = new();
            current.games++;
            return current;
        }
    }

    public void Leave()
    {
        var count = Interlocked.Increment(ref closed);
        if (count == GamesPerBatch)
            Unload();
        // Unloading takes several full collections, and the compiled code that it frees doesn't prompt any.
        if (count % GamesPerCollection == 0)
            GC.Collect();
    }

    /// <summary>This batch's copy of a library; null for one that the whole process shares.</summary>
    public Assembly? Find(AssemblyName name) => Names.Contains(name.Name) ? LoadFromAssemblyName(name) : null;

    protected override Assembly? Load(AssemblyName name) =>
        Names.Contains(name.Name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;
}
