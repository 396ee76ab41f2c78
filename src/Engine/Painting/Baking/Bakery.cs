using System.Collections.Concurrent;

namespace Brisketvale.Engine;

/// <summary>Keeps each artwork's bakes, and decides when another size is worth baking.</summary>
internal static class Bakery
{
    private const float MostEnlarged = 1.2f;
    private const float MostReduced = 2;
    private const float RoomToGrow = 1.4f;
    private const int SmallestSpare = 16;
    private const int LongestSide = 8192;
    private const int MostPixels = 16 << 20;
    private const int SizesPerArtwork = 16;
    private const int PixelsPerArtwork = 6 << 20;
    private const int FleetingFrames = 60;

    /// <summary>
    /// What all artworks together may hold, some 64 MB, and as much again as textures: a screen needs far less, and
    /// without a bound every picture met in a long game would stay.
    /// </summary>
    internal const long MostPixelsHeld = 16 << 20;

    private static readonly Dictionary<IArtwork, List<Baked>> shelves = [];
    private static long frame;
    private static long pixelsHeld;

    // Pictures near the screen are baked on a thread of their own, so that the frame that brings one into view needs
    // no bake and none waits for it. Only parsed ones go, as the parser is the main thread's; bakes asked for before
    // FreeAll are dropped when they come.
    private static readonly BlockingCollection<(Picture Picture, Vector2 Size, int Round)> asked = [];
    private static readonly ConcurrentQueue<(Picture Picture, Baked? Baked, int Round)> done = [];
    private static readonly HashSet<Picture> awaited = [];
    private static Thread? baker;
    private static int round;

    public static int Count => shelves.Values.Sum(shelf => shelf.Count);

    public static long PixelsHeld => pixelsHeld;

    public static bool Holds(IArtwork artwork) => shelves.ContainsKey(artwork);

    /// <summary>A bake to draw at <paramref name="size"/> pixels, or null when the artwork is blank.</summary>
    public static Baked? Get(IArtwork artwork, Vector2 size, bool exactly)
    {
        if (!shelves.TryGetValue(artwork, out var shelf))
        {
            if (artwork.Bounds is not { Width: > 0, Height: > 0 })
                return null;
            shelves[artwork] = shelf = [];
        }
        size = Bakeable(size);
        if (Nearest(shelf, size) is not { } baked || (exactly && baked.Size != size))
        {
            MakeRoom(shelf);
            shelf.Add(baked = new(artwork, exactly ? size : Bakeable(size * RoomToGrow)));
            pixelsHeld += baked.PixelCount;
        }
        baked.LastDrawn = frame;
        return baked;
    }

    /// <summary>Asks the baker for a picture that lies near the screen but not on it, unless it has a bake already.</summary>
    public static void Ahead(IArtwork artwork, Vector2 size)
    {
        if (
            artwork is not Picture { IsParsed: true } picture
            || shelves.ContainsKey(picture)
            || ((IArtwork)picture).Bounds is not { Width: > 0, Height: > 0 }
            || !awaited.Add(picture)
        )
            return;
        baker ??= StartBaker();
        asked.Add((picture, Bakeable(size), round));
    }

    public static void EndFrame()
    {
        TakeAhead();
        if (++frame % FleetingFrames != 0)
            return;
        foreach (var (artwork, shelf) in shelves)
            if (artwork.IsFleeting && IsIdle(shelf))
                Free(artwork);
        if (pixelsHeld > MostPixelsHeld)
            FreeLeastRecent();
    }

    public static void FreeAll()
    {
        round++;
        awaited.Clear();
        foreach (var artwork in shelves.Keys)
            Free(artwork);
    }

    /// <summary>Shelves what the baker has finished.</summary>
    private static void TakeAhead()
    {
        while (done.TryDequeue(out var next))
        {
            if (next.Round != round)
            {
                next.Baked?.Dispose();
                continue;
            }
            awaited.Remove(next.Picture);
            if (next.Baked is null)
                continue;
            if (shelves.ContainsKey(next.Picture))
                next.Baked.Dispose();
            else
            {
                next.Baked.LastDrawn = frame;
                shelves[next.Picture] = [next.Baked];
                pixelsHeld += next.Baked.PixelCount;
            }
        }
    }

    private static Thread StartBaker()
    {
        var thread = new Thread(() =>
        {
            foreach (var (picture, size, ofRound) in asked.GetConsumingEnumerable())
            {
                Baked? baked = null;
                try
                {
                    baked = new(picture, size);
                }
                catch (Exception)
                {
                    // Left to the frame that shows it, which bakes it again and reports what fails.
                }
                done.Enqueue((picture, baked, ofRound));
            }
        })
        {
            IsBackground = true,
            Name = "Baker",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    private static bool IsIdle(List<Baked> shelf) => frame - LastDrawn(shelf) > FleetingFrames;

    private static long LastDrawn(List<Baked> shelf)
    {
        var last = 0L;
        foreach (var baked in shelf)
            last = Math.Max(last, baked.LastDrawn);
        return last;
    }

    /// <summary>Frees the artworks drawn longest ago, none drawn within the last second, until the rest fit.</summary>
    private static void FreeLeastRecent()
    {
        while (pixelsHeld > MostPixelsHeld && LeastRecent() is { } artwork)
            Free(artwork);
    }

    private static IArtwork? LeastRecent()
    {
        (IArtwork? Artwork, long Drawn) oldest = (null, long.MaxValue);
        foreach (var (artwork, shelf) in shelves)
            if (IsIdle(shelf) && LastDrawn(shelf) < oldest.Drawn)
                oldest = (artwork, LastDrawn(shelf));
        return oldest.Artwork;
    }

    private static void Free(IArtwork artwork)
    {
        shelves[artwork].ForEach(Discard);
        shelves.Remove(artwork);
    }

    private static void Discard(Baked baked)
    {
        pixelsHeld -= baked.PixelCount;
        baked.Dispose();
    }

    private static Vector2 Bakeable(Vector2 size)
    {
        size = Vector2.Min(size, new(LongestSide));
        if (size.X * size.Y > MostPixels)
            size *= float.Sqrt(MostPixels / (size.X * size.Y));
        return Vector2.Max(Vector2.Round(size), Vector2.One);
    }

    /// <summary>The closest bake among those that would neither blur nor shimmer at this size.</summary>
    private static Baked? Nearest(List<Baked> shelf, Vector2 size)
    {
        var (least, most) = (size / MostEnlarged, Vector2.Max(size * MostReduced, new(SmallestSpare)));
        Baked? nearest = null;
        foreach (var baked in shelf)
            if (
                Vector2.Clamp(baked.Size, least, most) == baked.Size
                && (nearest is null || (baked.Size - size).LengthSquared() < (nearest.Size - size).LengthSquared())
            )
                nearest = baked;
        return nearest;
    }

    /// <summary>Drops the sizes unused for longest, such as those a resized window leaves behind.</summary>
    private static void MakeRoom(List<Baked> shelf)
    {
        while (shelf.Count >= SizesPerArtwork || shelf.Sum(baked => (long)baked.PixelCount) > PixelsPerArtwork)
        {
            var oldest = shelf.MinBy(baked => baked.LastDrawn)!;
            if (oldest.LastDrawn >= frame - 1)
                return;
            shelf.Remove(oldest);
            Discard(oldest);
        }
    }
}
