using SkiaSharp;

namespace Brisketvale.Desktop;

/// <summary>Draws with the graphics card, straight into the window.</summary>
internal sealed unsafe class OpenGlBuffer : IBackBuffer
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    // Skia keeps the textures of pictures that are gone as spares, up to its budget of 256 MB, and with a driver that
    // draws in software they are the process's own memory: those unused for a while are let go.
    private const int FramesBetweenCleanups = 60;
    private const long UnusedMilliseconds = 5000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private int frames;

    private OpenGlBuffer(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL on {PtrToStringUTF8(getString(RendererName))}";
    }

    public string Name { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the system has no OpenGL that Skia can use.</summary>
    public static OpenGlBuffer? TryCreate(SDL_Window* window, bool waitsForMonitor)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(waitsForMonitor ? 1 : 0);
        return new(window, context, skia);
    }

    public SKSurface CreateSurface(int width, int height)
    {
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, frameBuffer);
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Submit() => skia.Flush();

    public void Present(SKSurface surface)
    {
        Submit();
        SDL_GL_SwapWindow(window);
        if (++frames % FramesBetweenCleanups == 0)
            skia.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX answers to any name, and Skia would crash calling the EGL functions it was promised.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
