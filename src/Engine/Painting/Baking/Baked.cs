using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>An artwork as pixels, at one size, cropped to what it really covers.</summary>
internal sealed class Baked : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKRectI crop;
    private SKShader? shader;

    public Baked(IArtwork artwork, Vector2 size)
    {
        Size = size;
        var scale = SKMatrix.CreateScale(size.X / artwork.Frame.X, size.Y / artwork.Frame.Y);
        crop = SKRectI.Ceiling(scale.MapRect(artwork.Bounds), outwards: true);
        crop.Inflate(1, 1);
        crop.Intersect(new(0, 0, (int)size.X, (int)size.Y));

        using var surface = SKSurface.Create(new SKImageInfo(crop.Width, crop.Height));
        surface.Canvas.SetMatrix(scale.PostConcat(SKMatrix.CreateTranslation(-crop.Left, -crop.Top)));
        artwork.Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // A backdrop that is known to be opaque is copied rather than blended.
        var alpha = pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul;
        Image = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(alpha), pixels.GetPixels(), pixels.RowBytes);
    }

    /// <summary>The whole frame's size in pixels, before cropping.</summary>
    public Vector2 Size { get; }

    public SKImage Image { get; }
    public bool IsOpaque => Image.AlphaType == SKAlphaType.Opaque;
    public int PixelCount => crop.Width * crop.Height;
    public long LastDrawn { get; set; }

    /// <summary>The image as paint, in its place within <see cref="Size"/>.</summary>
    public SKShader Shader =>
        shader ??= Image.ToShader(
            SKShaderTileMode.Decal,
            SKShaderTileMode.Decal,
            Smooth,
            SKMatrix.CreateTranslation(crop.Left, crop.Top)
        );

    /// <summary>Where the image goes when the whole frame is drawn at a size.</summary>
    public SKRect AreaWithin(Vector2 frame)
    {
        var scale = frame / Size;
        return new(crop.Left * scale.X, crop.Top * scale.Y, crop.Right * scale.X, crop.Bottom * scale.Y);
    }

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
