using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>A vector drawing that can be baked into pixels. Its space is y-down, from its frame's top left.</summary>
internal interface IArtwork
{
    Vector2 Frame { get; }

    /// <summary>The part of the frame that holds anything.</summary>
    SKRect Bounds { get; }

    /// <summary>Whether it is likely never to be drawn again once it has left the screen.</summary>
    bool IsFleeting { get; }

    void Draw(SKCanvas canvas);
}
