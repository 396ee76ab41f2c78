/*
 * Renders one frame into an image in memory and hands it out as PNG bytes, raw bytes or an
 * SKImage. Each public method goes through Take, which sets up the surface and runs a new Painter
 * over it. Whoever receives an SKImage must dispose it.
 */
using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>Draws one frame without a window.</summary>
public static class Snapshot
{
    /// <summary>
    /// A zlib level: a lower one trades file size for speed and loses no detail.
    /// </summary>
    private const int QuickCompression = 2;

    public static byte[] Png(Vector2 size, Action<Painter> draw)
    {
        using var image = Take(size, SKColors.Black, draw);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        return png.ToArray();
    }

    /// <summary>What <paramref name="draw"/> paints, as rows of red, green, blue and alpha bytes from the top.</summary>
    public static byte[] Rgba(Vector2 size, Action<Painter> draw)
    {
        using var image = Take(size, SKColors.Black, draw);
        // The surface has the platform's channel order and premultiplied alpha, so ReadPixels
        // converts into this layout; 2 by 3 pixels give 24 bytes.
        using var bitmap = new SKBitmap(
            new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        using var pixels = bitmap.PeekPixels();
        image.ReadPixels(pixels);
        return bitmap.Bytes;
    }

    /// <summary>A picture alone, on a clear ground.</summary>
    public static SKImage Of(Picture picture, Vector2 size) =>
        Take(
            size,
            SKColors.Transparent,
            painter => painter.DrawPicture(picture, new(Vector2.Zero, size), Matrix3x2.Identity, Color.White)
        );

    /// <summary>
    /// Fractions of a pixel in the size are cut off, and at least one whole pixel must remain each
    /// way.
    /// </summary>
    private static SKImage Take(Vector2 size, SKColor ground, Action<Painter> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Clear(ground);
        var painter = new Painter();
        painter.Begin(surface.Canvas, size, new(0, 0, size.X, size.Y));
        draw(painter);
        painter.End();
        // Taken only after End, so that it holds the finished frame; the image outlives the
        // surface.
        return surface.Snapshot();
    }
}
