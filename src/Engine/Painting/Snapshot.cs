using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>Draws one frame without a window.</summary>
public static class Snapshot
{
    private const int QuickCompression = 2;

    public static byte[] Png(Vector2 size, Action<Painter> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Clear(SKColors.Black);
        var painter = new Painter();
        painter.Begin(surface.Canvas, size, new(0, 0, size.X, size.Y));
        draw(painter);
        painter.End();
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        return png.ToArray();
    }
}
