using SkiaSharp;

namespace Brisketvale.Desktop;

/// <summary>Draws with the processor and copies each frame to the window.</summary>
internal sealed unsafe class SoftwareBuffer(SDL_Window* window) : IBackBuffer
{
    private readonly SKPixmap pixels = new();

    public string Name => "software";

    public SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888));

    // The processor draws as it is told; there is no driver to hand the drawing to.
    public void Submit() { }

    public void Present(SKSurface surface)
    {
        surface.PeekPixels(pixels);
        var frame = Borrow(pixels, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>An SDL surface over Skia's pixels, without a copy. The caller destroys it.</summary>
    public static SDL_Surface* Borrow(SKPixmap pixels, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, format, pixels.GetPixels(), pixels.RowBytes);

    public void Dispose() => pixels.Dispose();
}
