using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>An area of pixels cut into three by three cells by its near and far borders.</summary>
internal readonly record struct SliceGrid(Vector2 Near, Vector2 Far, Vector2 Size)
{
    public const int Cells = 9;

    public SKRect this[int cell]
    {
        get
        {
            var (row, column) = Math.DivRem(cell, 3);
            ReadOnlySpan<Vector2> cuts = [Vector2.Zero, Near, Size - Far, Size];
            return new(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
        }
    }

    /// <summary>The grid over another area, with its borders scaled, and squeezed where they would overlap.</summary>
    public SliceGrid Stretched(Vector2 size, Vector2 borderScale)
    {
        var scale = Vector2.Min(borderScale, size / (Near + Far));
        return new(Near * scale, Far * scale, size);
    }
}
