/*
 * Turns the strokes taken down for a frame into canvas calls, for the whole frame or one area of
 * it. The outer Paint chooses the strokes and sets their clips; the inner one sets up the matrix
 * and paint and draws by kind. One paint object serves all strokes, so whatever a stroke sets must
 * be set again or cleared for the next. Strokes refer to holes by index, so both lists must stay
 * unchanged until painting ends.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brisketvale.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Draws the frame's strokes in order; or draws an area anew, from black or from the last stroke that hides it,
    /// with those that reach into it, confined to it.
    /// </summary>
    internal void Paint(SKCanvas canvas, SKRectI? within)
    {
        var all = CollectionsMarshal.AsSpan(strokes);
        var first = 0;
        if (within is { } redrawn)
        {
            // Strokes before the one that hides the area cannot show in it, so they are skipped. A
            // negative index means none hides it, and old pixels must be cleared first.
            first = Stroke.LastHiding(all, redrawn);
            if (first < 0)
            {
                canvas.Save();
                canvas.ClipRect(redrawn);
                canvas.Clear(SKColors.Black);
                canvas.Restore();
                first = 0;
            }
        }
        var outer = canvas.Save();
        SKRect? confined = null;
        foreach (ref readonly var stroke in all[first..])
        {
            if (within is { } area && !stroke.Bounds.IntersectsWith(area))
                continue;
            // Clips only ever narrow, so a new one needs the old one restored away first.
            // Neighbouring strokes with equal clips share one.
            if (stroke.Clip != confined)
            {
                canvas.RestoreToCount(outer);
                canvas.Save();
                // Clips are in output pixels, so no matrix may apply to them.
                canvas.ResetMatrix();
                if (within is { } edge)
                    canvas.ClipRect(edge);
                canvas.ClipRect(stroke.Clip);
                confined = stroke.Clip;
            }
            Paint(canvas, stroke);
        }
        canvas.RestoreToCount(outer);
    }

    private void Paint(SKCanvas canvas, in Stroke stroke)
    {
        canvas.SetMatrix(stroke.Matrix);
        paint.Color = stroke.Color;
        paint.ColorFilter = stroke.Baked is null ? null : Tints.Filter(stroke.Color, stroke.Grey);
        paint.IsAntialias = stroke.Antialias;
        switch (stroke.Kind)
        {
            case StrokeKind.Box:
                canvas.DrawRect(stroke.Area, paint);
                break;
            case StrokeKind.Wedge:
                DrawWedge(canvas, stroke.Area, stroke.Fill);
                break;
            case StrokeKind.Image:
                canvas.DrawImage(stroke.Baked!.Image, stroke.Area, Baked.Smooth, paint);
                break;
            case StrokeKind.Share:
                DrawShare(canvas, stroke);
                break;
            case StrokeKind.Sliced:
                for (var cell = 0; cell < SliceGrid.Cells; cell++)
                    if (stroke.To[cell] is { Width: > 0, Height: > 0 } target)
                        canvas.DrawImage(stroke.Baked!.Image, stroke.From[cell], target, Baked.Smooth, paint);
                break;
            case StrokeKind.BoxAround:
                DrawBoxAround(canvas, stroke);
                break;
        }
    }

    private void DrawShare(SKCanvas canvas, in Stroke stroke)
    {
        var baked = stroke.Baked!;
        // The shader lies in the bake's pixels, so the canvas is scaled to them: a bake 200 wide
        // on an area 100 wide gives 0.5.
        canvas.Scale(stroke.Area.Width / baked.Size.X, stroke.Area.Height / baked.Size.Y);
        paint.Shader = baked.Shader;
        if (stroke.Fill.IsWedge)
            DrawWedge(canvas, new(0, 0, baked.Size.X, baked.Size.Y), stroke.Fill);
        else
        {
            var share = stroke.Fill.Of(new(Vector2.Zero, baked.Size));
            // Fill counts y upwards and the canvas downwards, so the share is flipped: a quarter
            // from the bottom of 100 is drawn from 75 to 100.
            canvas.DrawRect(share.X, baked.Size.Y - share.Max.Y, share.Width, share.Height, paint);
        }
        paint.Shader = null;
    }

    private void DrawWedge(SKCanvas canvas, SKRect area, Fill fill)
    {
        const float TwelveOClock = -90;
        paint.IsAntialias = true;
        canvas.Save();
        canvas.ClipRect(area);
        // The oval is twice the area's size, so that it reaches past the corners; the clip trims
        // the rest.
        var reach = SKRect.Inflate(area, area.Width / 2, area.Height / 2);
        canvas.DrawArc(reach, TwelveOClock, fill.Degrees, useCenter: true, paint);
        canvas.Restore();
    }

    private void DrawBoxAround(SKCanvas canvas, in Stroke stroke)
    {
        canvas.Save();
        // Each hole is cut under its own matrix, before the box's matrix is set again for drawing.
        foreach (var (matrix, area) in CollectionsMarshal.AsSpan(holes).Slice(stroke.FirstHole, stroke.Holes))
        {
            using var oval = new SKRoundRect(area, area.Width / 2, area.Height / 2);
            canvas.SetMatrix(matrix);
            canvas.ClipRoundRect(oval, SKClipOperation.Difference, antialias: true);
        }
        canvas.SetMatrix(stroke.Matrix);
        canvas.DrawRect(stroke.Area, paint);
        canvas.Restore();
    }
}
