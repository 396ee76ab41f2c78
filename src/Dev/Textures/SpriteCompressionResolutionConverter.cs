using SkiaSharp;

namespace Brisketvale.Dev;

/// <summary>Brings pictures to sizes that block compression takes, by padding or cutting, never by resampling.</summary>
/// <param name="targetDividableRatio">What the sides are to be multiples of.</param>
/// <param name="targetCompressionSize">The longer side that a picture will be shrunk to later, if it will be.</param>
public sealed class SpriteCompressionResolutionConverter(int targetDividableRatio, int? targetCompressionSize)
{
    public (int width, int height) SizeFor(int width, int height)
    {
        if (targetCompressionSize is not { } longer)
            return (RoundUp(width), RoundUp(height));
        int Shrunk(int side) => Math.Max(1, side * longer / Math.Max(width, height));
        var (across, up) = (Shrunk(width), Shrunk(height));
        return (
            RoundUp(across) == across ? width : height * RoundUp(across) / up,
            RoundUp(up) == up ? height : width * RoundUp(up) / across
        );
    }

    /// <summary>The converted picture as a PNG, its bottom left corner in place; null when it needs no change.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public byte[]? Convert(byte[] picture)
    {
        using var source = SKImage.FromEncodedData(picture) ?? throw new InvalidDataException("It is not a picture.");
        var (width, height) = SizeFor(source.Width, source.Height);
        if ((width, height) == (source.Width, source.Height))
            return null;
        using var result = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        result.Erase(SKColors.Empty);
        source.ReadPixels(result.Info, result.GetPixels(), result.RowBytes, 0, source.Height - height);
        using var png = result.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private int RoundUp(int side) => (side + targetDividableRatio - 1) / targetDividableRatio * targetDividableRatio;
}
