using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>
/// Where one frame's strokes differ from the last's. A pixel that only strokes drawn in both frames, in the same
/// order, reach is the same in both; every other pixel lies in the area of a stroke that is not.
/// </summary>
internal sealed class Changes
{
    /// <summary>In software OpenGL, a drawing call costs about as much as filling this many pixels.</summary>
    public const int PixelsPerCall = 128 * 128;

    // Two areas this close to the size of their union are redrawn as one, as each draws whatever reaches into it.
    private const int Slack = PixelsPerCall;
    private const int MostAreas = 8;
    private const int MostKept = 4 * MostAreas;

    private readonly Dictionary<Stroke, int> before = [];
    private readonly List<SKRectI> areas = [];
    private int[] equalBefore = [];
    private int[] chainEnds = [];
    private int[] previous = [];
    private bool[] keptBefore = [];
    private bool[] keptNow = [];

    /// <summary>Areas that together hold every changed pixel. They may overlap.</summary>
    public List<SKRectI> Areas => areas;

    public void Find(List<Stroke> last, List<Stroke> now)
    {
        Match(CollectionsMarshal.AsSpan(last), CollectionsMarshal.AsSpan(now));
        areas.Clear();
        for (var i = 0; i < last.Count; i++)
            if (!keptBefore[i])
                Add(last[i].Bounds);
        for (var i = 0; i < now.Count; i++)
            if (!keptNow[i])
                Add(now[i].Bounds);
        Join();
    }

    /// <summary>
    /// Keeps the longest run of strokes found in both frames in the same order. A stroke drawn twice in the last
    /// frame is kept in neither.
    /// </summary>
    private void Match(ReadOnlySpan<Stroke> last, ReadOnlySpan<Stroke> now)
    {
        Fit(ref keptBefore, last.Length);
        Fit(ref keptNow, now.Length);
        Fit(ref equalBefore, now.Length);
        Fit(ref chainEnds, now.Length + 1);
        Fit(ref previous, now.Length);
        before.Clear();
        for (var i = 0; i < last.Length; i++)
        {
            ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(before, last[i], out var twice);
            index = twice ? -1 : i;
        }
        Array.Clear(keptBefore, 0, last.Length);
        Array.Clear(keptNow, 0, now.Length);

        // The longest chain of strokes whose equals come in rising order, one binary search for each.
        var longest = 0;
        for (var i = 0; i < now.Length; i++)
        {
            var equal = equalBefore[i] = before.TryGetValue(now[i], out var found) ? found : -1;
            if (equal < 0)
                continue;
            var (low, high) = (0, longest);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (equalBefore[chainEnds[middle]] < equal)
                    low = middle + 1;
                else
                    high = middle;
            }
            previous[i] = low > 0 ? chainEnds[low - 1] : -1;
            chainEnds[low] = i;
            longest = Math.Max(longest, low + 1);
        }
        for (var i = longest > 0 ? chainEnds[longest - 1] : -1; i >= 0; i = previous[i])
            (keptNow[i], keptBefore[equalBefore[i]]) = (true, true);
    }

    /// <summary>Puts an area into the one it wastes least with, if that is little or there are many already.</summary>
    private void Add(SKRectI area)
    {
        if (area.IsEmpty)
            return;
        var (best, into) = (long.MaxValue, -1);
        for (var i = 0; i < areas.Count; i++)
            if (Waste(areas[i], area) is var waste && waste < best)
                (best, into) = (waste, i);
        if (into >= 0 && (best <= Slack || areas.Count >= MostKept))
            areas[into] = SKRectI.Union(areas[into], area);
        else
            areas.Add(area);
    }

    /// <summary>Joins the pairs whose union wastes least, as long as that is little or there are too many.</summary>
    private void Join()
    {
        while (areas.Count > 1)
        {
            var (best, first, second) = (long.MaxValue, 0, 0);
            for (var i = 0; i < areas.Count; i++)
            for (var j = i + 1; j < areas.Count; j++)
                if (Waste(areas[i], areas[j]) is var waste && waste < best)
                    (best, first, second) = (waste, i, j);
            if (best > Slack && areas.Count <= MostAreas)
                return;
            areas[first] = SKRectI.Union(areas[first], areas[second]);
            areas[second] = areas[^1];
            areas.RemoveAt(areas.Count - 1);
        }
    }

    /// <summary>The pixels that the union of two areas holds beyond the two.</summary>
    private static long Waste(SKRectI a, SKRectI b)
    {
        var union = SKRectI.Union(a, b);
        var shared = SKRectI.Intersect(a, b);
        return Pixels(union) - Pixels(a) - Pixels(b) + Pixels(shared);
    }

    public static long Pixels(SKRectI area) => area.IsEmpty ? 0 : (long)area.Width * area.Height;

    private static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }
}
