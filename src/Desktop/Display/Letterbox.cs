using SkiaSharp;

namespace Brisketvale.Desktop;

/// <summary>The game's screen, as large as it fits in the middle of a window's pixels.</summary>
public readonly record struct Letterbox(Vector2 Pixels, Vector2 ScreenSize)
{
    public SKRect Viewport => SKRect.Create(Corner.X, Corner.Y, Size.X, Size.Y);

    private Vector2 Size =>
        Vector2.Max(
            Vector2.Round(ScreenSize * Math.Min(Pixels.X / ScreenSize.X, Pixels.Y / ScreenSize.Y)),
            Vector2.One
        );

    private Vector2 Corner => Vector2.Truncate((Pixels - Size) / 2);

    /// <summary>From a pixel of the window, y-down, to the screen, y-up.</summary>
    public Vector2 ToScreen(Vector2 pixel)
    {
        var share = (pixel - Corner) / Size;
        return new Vector2(share.X, 1 - share.Y) * ScreenSize;
    }
}
