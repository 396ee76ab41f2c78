/*
 * Caches picture sets by name, with a queue that remembers the order in which names came in.
 * Registering into a full cache drops from the front of that queue, and the memory cleanups use
 * the same path or empty both collections.
 */
namespace Brisketvale.Game.UI;

public sealed partial class GraphicsManager
{
    private const int maxLoadedAtlases = 10;

    private readonly Dictionary<string, Picture[]> loadedAtlases = [];
    private readonly Queue<string> atlasLoadOrder = [];

    public IReadOnlyCollection<string> AtlasNames => loadedAtlases.Keys;

    /// <summary>Holds a named set of pictures; a full cache lets its oldest go first.</summary>
    public void RegisterSpriteAtlas(string name, Picture[] atlas)
    {
        if (name.Length == 0)
            return;
        if (loadedAtlases.Count >= maxLoadedAtlases)
            UnloadOldest(1);
        // A name already held keeps its place in the order; only its pictures are replaced.
        if (!loadedAtlases.ContainsKey(name))
            atlasLoadOrder.Enqueue(name);
        loadedAtlases[name] = atlas;
        Note("Registered SpriteAtlas: " + name);
    }

    public void UnloadSpriteAtlas(string name)
    {
        if (loadedAtlases.Remove(name))
            Note("Unloaded SpriteAtlas: " + name);
    }

    private void UnloadOldest(int count)
    {
        // Ends early once the queue is empty, so the count may exceed what is held.
        for (; count > 0 && atlasLoadOrder.TryDequeue(out var name); count--)
            UnloadSpriteAtlas(name);
    }

    private void ClearAtlases()
    {
        loadedAtlases.Clear();
        atlasLoadOrder.Clear();
        Note("Cleared all cached sprite atlases");
    }
}
