using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>Where a rectangle lands in the output.</summary>
/// <param name="Matrix">Moves, turns and mirrors, but never scales, pixels counted from the rectangle's top left.</param>
/// <param name="Size">The rectangle's size in output pixels.</param>
internal readonly record struct Placement(Matrix3x2 Matrix, Vector2 Size)
{
    private const float Straight = 1e-4f;

    public bool IsUpright => Math.Abs(Matrix.M12) < Straight && Math.Abs(Matrix.M21) < Straight;
    public SKRect Area => new(0, 0, Size.X, Size.Y);

    public SKMatrix SkiaMatrix => new(Matrix.M11, Matrix.M21, Matrix.M31, Matrix.M12, Matrix.M22, Matrix.M32, 0, 0, 1);

    public static Placement Of(Rect rect, in Matrix3x2 toOutput)
    {
        var (right, down) = (new Vector2(toOutput.M11, toOutput.M12), -new Vector2(toOutput.M21, toOutput.M22));
        var scale = new Vector2(right.Length(), down.Length());
        (right, down) = (right / scale.X, down / scale.Y);
        var corner = Vector2.Transform(new(rect.X, rect.Y + rect.Height), toOutput);
        return new(new(right.X, right.Y, down.X, down.Y, corner.X, corner.Y), rect.Size * scale);
    }

    /// <summary>With its edges on whole pixels, so that it stays sharp and neighbours meet without a gap.</summary>
    public Placement Snapped()
    {
        if (!IsUpright)
            return this;
        var (near, far) = (Nearest(Matrix.Translation), Nearest(Vector2.Transform(Size, Matrix)));
        return new(
            new(float.Sign(Matrix.M11), 0, 0, float.Sign(Matrix.M22), near.X, near.Y),
            Vector2.Max(Vector2.Abs(far - near), Vector2.One)
        );
    }

    // Centred layouts put many edges on half pixels, where rounding errors must not pick the side.
    private static Vector2 Nearest(Vector2 point) => Vector2.Round(point + new Vector2(0.01f));
}
