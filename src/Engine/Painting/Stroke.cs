using SkiaSharp;

namespace Brisketvale.Engine;

internal enum StrokeKind : byte
{
    Box,
    Wedge,
    Image,
    Share,
    Sliced,
    BoxAround,
}

/// <summary>
/// One drawing call of a frame, with everything that decides its pixels, so that two equal strokes draw alike.
/// </summary>
internal readonly record struct Stroke
{
    public StrokeKind Kind { get; init; }

    /// <summary>From the area's space to the output's pixels.</summary>
    public SKMatrix Matrix { get; init; }

    public SKRect Area { get; init; }
    public SKColor Color { get; init; }
    public bool Grey { get; init; }
    public bool Antialias { get; init; }
    public Fill Fill { get; init; }
    public Baked? Baked { get; init; }
    public SliceGrid From { get; init; }
    public SliceGrid To { get; init; }

    /// <summary>The part of the output that it is confined to.</summary>
    public SKRect Clip { get; init; }

    /// <summary>The output's pixels that it may touch.</summary>
    public SKRectI Bounds { get; init; }

    /// <summary>The first of its holes, for a box around holes, in the frame's list of holes.</summary>
    public int FirstHole { get; init; }

    public int Holes { get; init; }

    /// <summary>Never the same in two frames, for a stroke whose equal cannot be told by its fields alone.</summary>
    public int Serial { get; init; }

    /// <summary>The last of the strokes that hides an area, or -1: those before it need not be drawn there.</summary>
    public static int LastHiding(ReadOnlySpan<Stroke> strokes, SKRectI area)
    {
        var last = strokes.Length - 1;
        while (last >= 0 && !strokes[last].Hides(area))
            last--;
        return last;
    }

    /// <summary>Whether it covers every pixel of an area with opaque ones, so that nothing beneath it shows there.</summary>
    public bool Hides(SKRectI area) =>
        Kind == StrokeKind.Image
        && Color.Alpha == byte.MaxValue
        && Baked!.IsOpaque
        && Matrix is { SkewX: 0, SkewY: 0 }
        && SKRectI.Floor(Matrix.MapRect(Area), inwards: true).Contains(area)
        && SKRectI.Floor(Clip, inwards: true).Contains(area);
}
