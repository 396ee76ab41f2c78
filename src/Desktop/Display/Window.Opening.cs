/*
 * Opens the window while it is hidden and chooses how it is drawn. StartVideo has to run first;
 * then OpenWithOpenGl is tried, and if it returns null, OpenWithSoftware makes a fresh window
 * without the OpenGL flag. Both leave their window in handle, which the rest of the class works
 * on.
 */
namespace Brisketvale.Desktop;

public sealed unsafe partial class Window
{
    private const int SmallestWidth = 480;
    private const int SmallestHeight = 270;
    private const float ShareOfDesktop = 0.85f;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoWindow(SDL_GetError());
    }

    private static StartupException NoWindow(string? reason) => new($"Brisketvale cannot open its window: {reason}.");

    /// <summary>A 16:9 window that leaves some of the desktop in sight.</summary>
    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var desktop = new SDL_Rect { w = 1280, h = 720 };
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        // Whole units keep the shape exactly 16:9. A usable area of 1920 by 1040 gives min(120,
        // 115.6) * 0.85 = 98.2, so unit is 98 and the window 1568 by 882.
        var unit = (int)(ShareOfDesktop * Math.Min(desktop.w / 16f, desktop.h / 9f));
        return SDL_CreateWindow(Title, 16 * unit, 9 * unit, flags);
    }

    private IBackBuffer? OpenWithOpenGl(bool waitsForMonitor)
    {
        OpenGlBuffer.RequestFormat();
        handle = Create(Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && OpenGlBuffer.TryCreate(handle, waitsForMonitor) is { } openGl)
            return openGl;
        // The error is read before the window is destroyed, since a later SDL call may replace it.
        Log.Warning($"OpenGL is not available: {SDL_GetError()}");
        SDL_DestroyWindow(handle);
        return null;
    }

    private SoftwareBuffer OpenWithSoftware()
    {
        handle = Create(Flags);
        // The first request for a surface may rebuild the window, which is better done while it is hidden.
        return handle is null || SDL_GetWindowSurface(handle) is null ? throw NoWindow(SDL_GetError()) : new(handle);
    }
}
