/*
 * Supplies pictures that carry only a name and a size, and a painter whose methods draw nothing.
 * Art.Get finds a picture's SVG through Source and reads the size from its text, while Recoloured
 * and Stack hand back pictures they were given. TextBlock.Shape works out a size from the
 * character count and the font size, without measuring glyphs.
 */
using System.Text.RegularExpressions;

namespace Brisketvale.Engine;

// The painter's surface, so that its callers compile. Delete this whole file when the real painter lands.
public sealed record Picture(string Name, Vector2 Size)
{
    public Picture Recoloured(params (string From, string To)[] swaps) => this;
}

public static class Art
{
    public static int BakedCount => 0;

    public static Picture Get(string name)
    {
        // The last two of the four viewBox numbers are the size: "0 0 64 32" gives 64 by 32.
        // Without a source or a match, the size is zero.
        var box = Regex.Match(Source(name) ?? "", "viewBox=\"\\S+ \\S+ (\\S+) (\\S+)\"");
        return new(
            name,
            box.Success ? new(float.Parse(box.Groups[1].Value), float.Parse(box.Groups[2].Value)) : default
        );
    }

    public static bool Exists(string name) => Source(name) is not null;

    public static Picture Stack(params IEnumerable<Picture> layers) => layers.First();

    public static void FreeBaked() { }

    /// <summary>
    /// A leading slash means a path outside art/, and a # and what follows are cut off:
    /// "icons#sword" reads art/icons.svg. The name must not be empty, as its first character is
    /// read.
    /// </summary>
    private static string? Source(string name) =>
        Assets.ReadText((name[0] == '/' ? "" : "art/") + name.TrimStart('/').Split('#')[0] + ".svg");
}

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

public enum TextAnchor
{
    Top,
    Middle,
    Bottom,
}

public enum FillKind
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

public readonly record struct Fill(FillKind Kind, float Amount);

public sealed record TextStyle
{
    public float Size { get; init; }
    public Color Color { get; init; }
    public Color? Outline { get; init; }
    public float OutlineShare { get; init; } = 0.2f;
    public float ShadowShare { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Centre;
    public TextAnchor Anchor { get; init; } = TextAnchor.Middle;
    public bool Wraps { get; init; }
    public float MinSize { get; init; }
    public float LineSpacing { get; init; } = 1;
}

public sealed record TextBlock(Vector2 Size, bool Overflows)
{
    /// <summary>
    /// Ten characters at size 20 come out 100 wide and 20 high, on one line whatever the box.
    /// </summary>
    public static TextBlock Shape(string text, TextStyle style, Vector2 box) =>
        new(new Vector2(text.Length / 2f, 1) * style.Size, false);

    public static string Plain(string rich) => rich;

    public string? LinkAt(Vector2 point, Rect box) => null;
}

public sealed class Painter
{
    public void DrawPicture(
        Picture picture,
        Rect rect,
        in Matrix3x2 toScreen,
        Color tint,
        bool grey = false,
        Fill fill = default
    ) { }

    public void DrawBox(Rect rect, in Matrix3x2 toScreen, Color color, Fill fill = default) { }

    public void DrawText(TextBlock text, Rect box, in Matrix3x2 toScreen, Color tint) { }

    public void SetClip(Rect? screenRect) { }
}
