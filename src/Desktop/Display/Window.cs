using SkiaSharp;

namespace Brisketvale.Desktop;

/// <summary>A resizable window that shows the game's screen, letterboxed, at the window's true resolution.</summary>
public sealed unsafe partial class Window : IDisposable
{
    public const string Title = "Brisketvale";

    private readonly Painter painter = new();
    private readonly FrameCache cache = new();
    private readonly IBackBuffer buffer;
    private SDL_Window* handle;
    private SKSurface? surface;
    private Vector2 surfaceSize;

    /// <param name="waitsForMonitor">False shows frames as fast as they come, for measuring.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public Window(bool waitsForMonitor = true)
    {
        StartVideo();
        buffer = OpenWithOpenGl(waitsForMonitor) ?? OpenWithSoftware();
        SDL_SetWindowMinimumSize(handle, SmallestWidth, SmallestHeight);
        SDL_ShowWindow(handle);
        Log.Info($"Drawing with {Renderer}.");
    }

    public string Renderer => buffer.Name;

    /// <summary>The size in real pixels, of which a dense display has several to a point.</summary>
    public Vector2 Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return Vector2.Max(new(width, height), Vector2.One);
        }
    }

    /// <summary>Whether the system's text entry is on, with its dead keys and input methods.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
            field = value;
        }
    }

    /// <summary>From a pointer position in the window to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point, Vector2 screenSize) =>
        new Letterbox(Pixels, screenSize).ToScreen(point * SDL_GetWindowPixelDensity(handle));

    /// <summary>Frames drawn whole, and frames redrawn only where they changed.</summary>
    public (int Whole, int InPart) Redrawn => cache.Counts;

    /// <summary>Draws a frame where it changed since the last, and shows it.</summary>
    public void Show(Vector2 screenSize, Action<Painter> draw)
    {
        // The cache's copy covers the whole window, or else the frame is drawn whole on black.
        var canvas = BeginFrame(clear: false);
        painter.Begin(canvas, screenSize, new Letterbox(surfaceSize, screenSize).Viewport, cache);
        draw(painter);
        painter.End();
        EndFrame();
    }

    /// <summary>
    /// Draws without showing, for the graphics driver to prepare those drawings before a frame needs them: a driver
    /// that prepares a drawing on its first use can hold up a frame for longer than a player would miss. It draws
    /// both where frames are kept and where they are shown, as a frame may be drawn in either.
    /// </summary>
    public void WarmUp(Vector2 screenSize, Action<Painter> draw)
    {
        var canvas = BeginFrame();
        var viewport = new Letterbox(surfaceSize, screenSize).Viewport;
        foreach (var target in (SKCanvas?[])[cache.Scratch(canvas), canvas])
        {
            if (target is null)
                continue;
            var warming = new Painter();
            warming.Begin(target, screenSize, viewport);
            draw(warming);
            warming.End();
        }
        buffer.Submit();
    }

    /// <summary>A black canvas over the whole window, to be shown by <see cref="EndFrame"/>.</summary>
    public SKCanvas BeginFrame() => BeginFrame(clear: true);

    private SKCanvas BeginFrame(bool clear)
    {
        var size = Pixels;
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            (surface, surfaceSize) = (buffer.CreateSurface((int)size.X, (int)size.Y), size);
        }
        if (clear)
            surface.Canvas.Clear(SKColors.Black);
        return surface.Canvas;
    }

    public void EndFrame() => buffer.Present(surface!);

    public void SetIcon(Picture picture)
    {
        const int Side = 128;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = bitmap.PeekPixels();
        using var image = Snapshot.Of(picture, new(Side));
        image.ReadPixels(pixels);
        var icon = SoftwareBuffer.Borrow(pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        Art.FreeBaked();
        cache.Dispose();
        surface?.Dispose();
        buffer.Dispose();
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
