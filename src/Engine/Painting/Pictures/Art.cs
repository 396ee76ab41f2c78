using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brisketvale.Engine;

/// <summary>
/// The game's pictures by name. "icons/coin" is art/icons/coin.svg, "/trucks/01/grill" is a path from the content
/// root, and "customers/01#head" is one element of a file, in its place. Names joined by "+" are stacked.
/// </summary>
public static class Art
{
    private static readonly ConcurrentDictionary<string, Picture> pictures = [];
    private static readonly ConcurrentDictionary<string, Picture> blanks = [];
    private static readonly ConcurrentQueue<Picture> unparsed = [];

    /// <summary>How many pictures and texts are held as pixels, counting each size.</summary>
    public static int BakedCount => Bakery.Count;

    /// <summary>How many pixels those hold.</summary>
    public static long BakedPixels => Bakery.PixelsHeld;

    /// <summary>The picture; a missing one is logged once and draws nothing.</summary>
    public static Picture Get(string name) => Find(name) ?? blanks.GetOrAdd(name, Blank);

    public static bool Exists(string name) => Find(name) is not null;

    /// <summary>Pictures of one size as a single picture, the first at the back.</summary>
    public static Picture Stack(params IEnumerable<Picture> layers)
    {
        var all = layers.ToList();
        var first = all.Find(layer => layer.Size != Vector2.Zero);
        return Shared(
            string.Join(" + ", all.Select(layer => layer.Name)),
            name => new(name, first?.Size ?? default, first?.Slices, [.. all.SelectMany(layer => layer.Layers)])
        );
    }

    /// <summary>
    /// A picture of a whole downloaded image, kept by whoever asked and never found by name; null when the bytes are
    /// no image.
    /// </summary>
    public static Picture? FromImage(string name, byte[] encoded) =>
        SvgLayer.FromImage(name, encoded) is { } layer ? new(name, layer.Size, null, [layer]) : null;

    /// <summary>Frees all pixels and their textures. Whatever is drawn again is baked again.</summary>
    public static void FreeBaked() => Bakery.FreeAll();

    internal static Picture Shared(string name, Func<string, Picture> make) =>
        pictures.GetOrAdd(name, static (name, make) => Unparsed(make(name)), make);

    /// <summary>
    /// Parses pictures that have been asked for but not yet drawn, while the time lasts, so that a frame that first
    /// shows one (a customer who first comes, a truck dragged into view) need only bake it.
    /// </summary>
    internal static void ParseAhead(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < budget && unparsed.TryDequeue(out var picture))
            picture.Parse();
    }

    private static Picture Unparsed(Picture picture)
    {
        unparsed.Enqueue(picture);
        return picture;
    }

    // Absence isn't remembered: the file may yet arrive with a download.
    private static Picture? Find(string name)
    {
        if (pictures.TryGetValue(name, out var known))
            return known;
        if (name.Split('+', StringSplitOptions.TrimEntries) is [_, _, ..] layers)
            return layers.All(Exists) ? pictures.GetOrAdd(name, Stack(layers.Select(Get))) : null;
        var parts = name.Split('#', 2);
        var path = name.StartsWith('/') ? $"{parts[0][1..]}.svg" : $"art/{parts[0]}.svg";
        return SvgLayer.Read(path, parts.ElementAtOrDefault(1)) is { } layer
            ? Shared(name, name => new(name, layer.Size, layer.Slices, [layer]))
            : null;
    }

    private static Picture Blank(string name)
    {
        Log.Error($"The picture \"{name}\" is missing or has no viewBox.");
        return new(name, Vector2.Zero, null, []);
    }
}
