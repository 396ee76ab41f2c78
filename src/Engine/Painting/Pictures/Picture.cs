using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>A piece of vector art, from <see cref="Art"/>. Equal requests give the same object.</summary>
public sealed class Picture : IArtwork
{
    internal Picture(string name, Vector2 size, Slices? slices, SvgLayer[] layers) =>
        (Name, Size, Slices, Layers) = (name, size, slices, layers);

    public string Name { get; }

    /// <summary>The size it was drawn at; zero for a missing picture.</summary>
    public Vector2 Size { get; }

    internal Slices? Slices { get; }

    /// <summary>
    /// The face that <paramref name="rect"/> shows inside the picture's rim, where what stands on the frame belongs;
    /// the whole of it for a picture without a rim. The rim scales as the borders that hold it are drawn.
    /// </summary>
    public Rect FaceIn(Rect rect)
    {
        if (Array.Find(Layers, layer => layer.Face is not null)?.Face is not { } face)
            return rect;
        var scale = RimScale(rect);
        // The picture's top is the rectangle's far side in y.
        return new(rect.Min + new Vector2(face.Near.X, face.Far.Y) * scale, rect.Size - (face.Near + face.Far) * scale);
    }

    /// <summary>The radius of the face's round corners in <paramref name="rect"/>: 0 where they are square.</summary>
    public float FaceRoundIn(Rect rect)
    {
        if (Array.Find(Layers, layer => layer.FaceRound > 0) is not { } layer)
            return 0;
        var scale = RimScale(rect);
        return layer.FaceRound * Math.Min(scale.X, scale.Y);
    }

    private Vector2 RimScale(Rect rect) =>
        Slices is { } slices
            ? Vector2.Min(new(slices.ScaleFor(Size, rect.Size)), rect.Size / (slices.Near + slices.Far))
            : rect.Size / Size;

    internal SvgLayer[] Layers { get; }

    Vector2 IArtwork.Frame => Size;
    bool IArtwork.IsFleeting => false;

    SKRect IArtwork.Bounds
    {
        get
        {
            var frame = SKRect.Create(Size.X, Size.Y);
            if (Slices is not null)
                return frame;
            var drawn = Layers.Select(layer => layer.Drawing?.CullRect ?? default).Where(area => !area.IsEmpty);
            return SKRect.Intersect(drawn.DefaultIfEmpty().Aggregate(SKRect.Union), frame);
        }
    }

    /// <summary>The same picture under another name, which <see cref="Art"/> does not know it by.</summary>
    public Picture Renamed(string name) => new(name, Size, Slices, Layers);

    /// <summary>The same picture with hex colours exchanged, all at once.</summary>
    public Picture Recoloured(params (string From, string To)[] swaps) =>
        swaps.Length == 0
            ? this
            : Art.Shared(
                $"[{Name}]{string.Concat(swaps)}",
                name => new(name, Size, Slices, [.. Layers.Select(layer => layer.Recoloured(swaps))])
            );

    public override string ToString() => Name;

    internal bool IsParsed => Array.TrueForAll(Layers, static layer => layer.IsParsed);

    internal void Parse()
    {
        foreach (var layer in Layers)
            _ = layer.Drawing;
    }

    void IArtwork.Draw(SKCanvas canvas)
    {
        foreach (var layer in Layers)
            layer.Drawing?.Playback(canvas);
    }
}
