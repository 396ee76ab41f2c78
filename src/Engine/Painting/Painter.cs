using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>
/// Draws pictures, boxes and text on a Skia canvas. A <c>toScreen</c> matrix maps a local, y-up space to the virtual
/// screen. Keep one painter from frame to frame: it tells what rests from what moves.
/// </summary>
public sealed partial class Painter
{
    /// <summary>Time for parsing pictures ahead, which a frame of 60 a second can spare even in software.</summary>
    private static readonly TimeSpan parsingPerFrame = TimeSpan.FromMilliseconds(4);

    private readonly SKPaint paint = new();
    private SKCanvas canvas = null!;
    private Matrix3x2 screenToOutput;
    private Rect viewport;
    private Rect visible;

    // What lies within a screen of the screen, such as the next page of a dragged map, is baked ahead.
    private Rect near;
    private int outerSaveCount;

    /// <summary>Starts a frame that shows the virtual screen in the canvas's <paramref name="viewport"/>.</summary>
    public void Begin(SKCanvas canvas, Vector2 screenSize, SKRect viewport)
    {
        this.canvas = canvas;
        this.viewport = new(viewport.Left, viewport.Top, viewport.Width, viewport.Height);
        near = Rect.Around(this.viewport.Centre, this.viewport.Size * 3);
        var scale = this.viewport.Size / screenSize;
        screenToOutput = new(scale.X, 0, 0, -scale.Y, viewport.Left, viewport.Bottom);
        outerSaveCount = canvas.SaveCount;
        SetClip(null);
    }

    public void End()
    {
        canvas.RestoreToCount(outerSaveCount);
        RememberPlaces();
        Bakery.EndFrame();
        Art.ParseAhead(parsingPerFrame);
    }

    /// <summary>Confines what follows to a part of the screen, or to all of it.</summary>
    public void SetClip(Rect? screenRect)
    {
        visible = screenRect?.Transformed(screenToOutput).Intersect(viewport) ?? viewport;
        canvas.RestoreToCount(outerSaveCount);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(visible.X, visible.Y, visible.Width, visible.Height));
    }

    public void DrawBox(Rect rect, in Matrix3x2 toScreen, Color color, Fill fill = default)
    {
        if (fill.IsEmpty || !TryPlace(fill.Of(rect), toScreen, color, out var place))
            return;
        place = place.Snapped();
        canvas.SetMatrix(place.SkiaMatrix);
        paint.Color = color.ToSkia();
        paint.ColorFilter = null;
        paint.IsAntialias = !place.IsUpright;
        if (fill.IsWedge)
            DrawWedge(place.Area, fill);
        else
            canvas.DrawRect(place.Area, paint);
    }

    /// <summary>A box that leaves out the oval within each of <paramref name="holes"/>.</summary>
    public void DrawBoxAround(IEnumerable<Rect> holes, Rect rect, in Matrix3x2 toScreen, Color color)
    {
        canvas.Save();
        foreach (var hole in holes)
        {
            if (!TryPlace(hole, toScreen, color, out var place))
                continue;
            using var oval = new SKRoundRect(place.Area, place.Area.Width / 2, place.Area.Height / 2);
            canvas.SetMatrix(place.SkiaMatrix);
            canvas.ClipRoundRect(oval, SKClipOperation.Difference, antialias: true);
        }
        DrawBox(rect, toScreen, color);
        canvas.Restore();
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

    private void DrawWedge(SKRect area, Fill fill)
    {
        const float TwelveOClock = -90;
        paint.IsAntialias = true;
        canvas.Save();
        canvas.ClipRect(area);
        var reach = SKRect.Inflate(area, area.Width / 2, area.Height / 2);
        canvas.DrawArc(reach, TwelveOClock, fill.Degrees, useCenter: true, paint);
        canvas.Restore();
    }
}
