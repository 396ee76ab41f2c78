using SkiaSharp;

namespace Brisketvale.Desktop;

/// <summary>Where a window's frames are drawn before they are shown.</summary>
internal interface IBackBuffer : IDisposable
{
    string Name { get; }

    /// <summary>A surface of the window's size in pixels. The caller disposes of it.</summary>
    SKSurface CreateSurface(int width, int height);

    /// <summary>Hands what was drawn to the graphics driver, without showing it.</summary>
    void Submit();

    void Present(SKSurface surface);
}
