using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>
/// Draws pictures, boxes and text on a Skia canvas. A <c>toScreen</c> matrix maps a local, y-up space to the virtual
/// screen. Keep one painter from frame to frame: it tells what rests from what moves. A frame's drawing is taken down
/// as it comes and goes to the canvas at its end, whole or, with a <see cref="FrameCache"/>, where it changed.
/// </summary>
public sealed partial class Painter
{
    /// <summary>Time for parsing pictures ahead, which a frame of 60 a second can spare even in software.</summary>
    private static readonly TimeSpan parsingPerFrame = TimeSpan.FromMilliseconds(4);

    private readonly SKPaint paint = new();
    private readonly List<(SKMatrix Matrix, SKRect Area)> holes = [];
    private List<Stroke> strokes = [];
    private FrameCache? cache;
    private SKCanvas canvas = null!;
    private Matrix3x2 screenToOutput;
    private Rect viewport;
    private Rect visible;
    private SKRect clip;
    private int serial;

    // What lies within a screen of the screen, such as the next page of a dragged map, is baked ahead.
    private Rect near;

    /// <summary>
    /// Starts a frame that shows the virtual screen in the canvas's <paramref name="viewport"/>. With a
    /// <paramref name="cache"/>, the canvas must be unclipped: it gets the whole frame, from the cache's pixels.
    /// </summary>
    public void Begin(SKCanvas canvas, Vector2 screenSize, SKRect viewport, FrameCache? cache = null)
    {
        (this.canvas, this.cache) = (canvas, cache);
        this.viewport = new(viewport.Left, viewport.Top, viewport.Width, viewport.Height);
        near = Rect.Around(this.viewport.Centre, this.viewport.Size * 3);
        var scale = this.viewport.Size / screenSize;
        screenToOutput = new(scale.X, 0, 0, -scale.Y, viewport.Left, viewport.Bottom);
        strokes.Clear();
        holes.Clear();
        SetClip(null);
    }

    public void End()
    {
        if (cache is null)
            Paint(canvas, within: null);
        else
            strokes = cache.Show(canvas, this, strokes);
        RememberPlaces();
        Bakery.EndFrame();
        Art.ParseAhead(parsingPerFrame);
    }

    /// <summary>Confines what follows to a part of the screen, or to all of it.</summary>
    public void SetClip(Rect? screenRect)
    {
        visible = screenRect?.Transformed(screenToOutput).Intersect(viewport) ?? viewport;
        clip = SKRect.Create(visible.X, visible.Y, visible.Width, visible.Height);
    }

    public void DrawBox(Rect rect, in Matrix3x2 toScreen, Color color, Fill fill = default)
    {
        if (fill.IsEmpty || !TryPlace(fill.Of(rect), toScreen, color, out var place))
            return;
        place = place.Snapped();
        var kind = fill.IsWedge ? StrokeKind.Wedge : StrokeKind.Box;
        Add(Plain(kind, place, color) with { Fill = fill.IsWedge ? fill : default }, place.Area);
    }

    /// <summary>A box that leaves out the oval within each of <paramref name="holes"/>.</summary>
    public void DrawBoxAround(IEnumerable<Rect> holes, Rect rect, in Matrix3x2 toScreen, Color color)
    {
        if (!TryPlace(rect, toScreen, color, out var place))
            return;
        var first = this.holes.Count;
        foreach (var hole in holes)
            if (TryPlace(hole, toScreen, color, out var at))
                this.holes.Add((at.SkiaMatrix, at.Area));
        place = place.Snapped();
        var stroke = Plain(StrokeKind.BoxAround, place, color) with
        {
            FirstHole = first,
            Holes = this.holes.Count - first,
            Serial = ++serial,
        };
        Add(stroke, place.Area);
    }

    public void DrawPicture(
        Picture picture,
        Rect rect,
        in Matrix3x2 toScreen,
        Color tint,
        bool grey = false,
        Fill fill = default
    )
    {
        if (fill.IsEmpty || picture.Size == Vector2.Zero)
            return;
        if (picture.Slices is { } slices && !fill.IsWedge)
            DrawSliced(picture, slices, rect, toScreen, tint, grey, fill);
        else
            DrawWhole(picture, rect, toScreen, tint, grey, fill);
    }

    /// <summary>Text is baked like a picture, so its outline and face fade as one.</summary>
    public void DrawText(TextBlock text, Rect box, in Matrix3x2 toScreen, Color tint) =>
        DrawWhole(text, text.FrameIn(box), toScreen, tint, grey: false, fill: default);

    /// <returns>False when nothing of the rectangle would show.</returns>
    private bool TryPlace(Rect rect, in Matrix3x2 toScreen, Color tint, out Placement place) =>
        Place(rect, toScreen, tint, out place) == Sight.Shown;

    private Sight Place(Rect rect, in Matrix3x2 toScreen, Color tint, out Placement place)
    {
        var toOutput = toScreen * screenToOutput;
        place = Placement.Of(rect, toOutput);
        if (
            tint.A == 0
            || place.Size is not { X: > 0 and < float.PositiveInfinity, Y: > 0 and < float.PositiveInfinity }
        )
            return Sight.None;
        var area = rect.Transformed(toOutput);
        return area.Overlaps(visible) ? Sight.Shown
            : area.Overlaps(near) ? Sight.Near
            : Sight.None;
    }

    private enum Sight
    {
        None,
        Near,
        Shown,
    }

    private static Stroke Plain(StrokeKind kind, in Placement place, Color color) =>
        new()
        {
            Kind = kind,
            Matrix = place.SkiaMatrix,
            Area = place.Area,
            Color = color.ToSkia(),
            Antialias = !place.IsUpright,
        };

    /// <summary>
    /// Takes a stroke down, with the pixels it may touch: those of <paramref name="area"/> in its place, and one
    /// around for smoothing.
    /// </summary>
    private void Add(in Stroke stroke, SKRect area)
    {
        var reach = SKRectI.Ceiling(stroke.Matrix.MapRect(area), outwards: true);
        reach.Inflate(1, 1);
        strokes.Add(stroke with { Clip = clip, Bounds = SKRectI.Intersect(reach, SKRectI.Ceiling(clip, true)) });
    }
}
