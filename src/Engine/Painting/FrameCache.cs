using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>
/// Keeps the last frame's pixels, so that the next redraws only where its drawing changed: what stands still costs
/// one copy of the frame, however many pictures lie in it. A pixel is redrawn from black with every stroke that
/// reaches it, so the frame is the same as one drawn whole.
/// </summary>
public sealed class FrameCache : IDisposable
{
    private readonly Changes changes = new();
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private List<Stroke> shown = [];
    private SKSurface? surface;
    private SKSizeI size;

    // Whether the surface holds the frame of the strokes last shown.
    private bool holds;

    /// <summary>Frames drawn whole, and frames redrawn where they changed, for measuring.</summary>
    public (int Whole, int InPart) Counts { get; private set; }

    /// <summary>
    /// A canvas of the cache's own, for drawing that only readies the graphics driver. The cache no longer trusts
    /// what it holds.
    /// </summary>
    public SKCanvas? Scratch(SKCanvas target)
    {
        holds = false;
        return Fit(target)?.Canvas;
    }

    /// <summary>Shows the painter's frame on the target; gives back a list for the painter's next frame.</summary>
    internal List<Stroke> Show(SKCanvas target, Painter painter, List<Stroke> strokes)
    {
        changes.Find(shown, strokes);
        var cached = Fit(target);
        if (cached is null || CostInPart(strokes) >= CostWhole(strokes))
        {
            target.Clear(SKColors.Black);
            painter.Paint(target, within: null);
            holds = false;
            Counts = Counts with { Whole = Counts.Whole + 1 };
        }
        else
        {
            Redraw(cached.Canvas, painter);
            target.Save();
            target.ResetMatrix();
            target.DrawSurface(cached, 0, 0, copy);
            target.Restore();
        }
        (shown, strokes) = (strokes, shown);
        return strokes;
    }

    public void Dispose()
    {
        surface?.Dispose();
        copy.Dispose();
    }

    private void Redraw(SKCanvas canvas, Painter painter)
    {
        if (!holds)
        {
            canvas.Clear(SKColors.Black);
            painter.Paint(canvas, within: null);
            holds = true;
            Counts = Counts with { Whole = Counts.Whole + 1 };
            return;
        }
        foreach (var area in changes.Areas)
            painter.Paint(canvas, within: area);
        Counts = Counts with { InPart = Counts.InPart + 1 };
    }

    /// <summary>What drawing the frame whole costs, in pixels filled.</summary>
    private static long CostWhole(List<Stroke> strokes)
    {
        var cost = 0L;
        foreach (var stroke in strokes)
            cost += Changes.Pixels(stroke.Bounds) + Changes.PixelsPerCall;
        return cost;
    }

    /// <summary>What redrawing the changed areas and copying the frame cost, in pixels filled.</summary>
    private long CostInPart(List<Stroke> strokes)
    {
        var cost = (long)size.Width * size.Height;
        var all = CollectionsMarshal.AsSpan(strokes);
        foreach (var area in changes.Areas)
            for (var i = Math.Max(Stroke.LastHiding(all, area), 0); i < all.Length; i++)
                if (SKRectI.Intersect(all[i].Bounds, area) is { IsEmpty: false } drawn)
                    cost += Changes.Pixels(drawn) + Changes.PixelsPerCall;
        return cost;
    }

    /// <summary>A surface of the target's size, on its graphics card if it has one; null if none can be made.</summary>
    private SKSurface? Fit(SKCanvas target)
    {
        var bounds = target.DeviceClipBounds;
        if (surface is not null && bounds.Size == size)
            return surface;
        surface?.Dispose();
        (size, holds) = (bounds.Size, false);
        surface = target.Context is { } card
            ? SKSurface.Create(card, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888))
            : SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        return surface;
    }
}
