using System.Text;
using SkiaSharp;

namespace Brisketvale.Tests;

/// <summary>Draws on a small black screen, one pixel to a unit, and reads it back.</summary>
public abstract class PaintingFixture : StageFixture
{
    protected const int Side = 100;
    protected static readonly Rect Whole = new(0, 0, Side, Side);
    protected static readonly Matrix3x2 Unmoved = Matrix3x2.Identity;

    private readonly SKBitmap bitmap = new(Side, Side);
    private readonly SKCanvas canvas;
    private readonly Painter painter = new();

    protected PaintingFixture()
    {
        canvas = new(bitmap);
        Art.FreeBaked();
    }

    protected IEnumerable<SKColor> Pixels => bitmap.Pixels;

    /// <summary>Mounts a 30 by 30 SVG file, under a new name unless one is given, and gives its name.</summary>
    protected static string Svg(string body, string attributes = "", string? name = null)
    {
        name ??= Guid.NewGuid().ToString();
        var root = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" {attributes}>""";
        Assets.Mount(new OneFile($"art/{name}.svg", $"{root}{body}</svg>"));
        return name;
    }

    protected void Frame(Action<Painter> draw)
    {
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, new(Side), new(0, 0, Side, Side));
        draw(painter);
        painter.End();
    }

    protected void Show(Picture picture, Rect? rect = null, Fill fill = default) =>
        Frame(painter => painter.DrawPicture(picture, rect ?? Whole, Unmoved, Color.White, fill: fill));

    /// <summary>The colour, as "RRGGBB", of a pixel counted from the lower left.</summary>
    protected string At(int x, int y) => bitmap.GetPixel(x, Side - 1 - y).ToString()[3..].ToUpperInvariant();

    /// <summary>Upper left, upper right, lower left, lower right.</summary>
    protected string Quarters() => $"{At(25, 75)} {At(75, 75)} {At(25, 25)} {At(75, 25)}";

    private sealed class OneFile(string file, string text) : IAssetSource
    {
        public byte[]? Read(string path) => path == file ? Encoding.UTF8.GetBytes(text) : null;

        public IEnumerable<string> List(string folder) => [];
    }
}
