namespace Brisketvale.Game.UI;

/// <summary>The label styles. All shrink to fit their box, down to the smallest size that still reads.</summary>
public static class Style
{
    private const float Smallest = 24;

    // White over an ink outline: reads on anything.
    public static readonly TextStyle Button = Outlined(80);
    public static readonly TextStyle Title = Outlined(72);
    public static readonly TextStyle BigNumber = Outlined(62);
    public static readonly TextStyle Count = Outlined(40);
    public static readonly TextStyle Caption = Outlined(28);

    // Plain ink: for cream panels.
    public static readonly TextStyle Body = Plain(48, Palette.Ink);
    public static readonly TextStyle Small = Plain(32, Palette.Ink);
    public static readonly TextStyle Heading = Plain(32, Palette.Toffee);

    /// <summary>A player's place on a cream panel: an outline would run its "--" together into one blot.</summary>
    public static readonly TextStyle Place = Plain(62, Palette.Ink) with { Wraps = false };

    public static TextStyle Left(this TextStyle style) => style with { Align = TextAlign.Left };

    public static TextStyle Right(this TextStyle style) => style with { Align = TextAlign.Right };

    public static TextStyle OfSize(this TextStyle style, float size) => style with { Size = size };

    public static TextStyle Coloured(this TextStyle style, Color color) => style with { Color = color };

    public static TextStyle Wrapping(this TextStyle style) => style with { Wraps = true };

    /// <summary>For a button's label, which reads at a glance on one line, and takes two only where one cannot hold it.</summary>
    public static TextStyle WrappingLast(this TextStyle style) => style with { Wraps = true, WrapsLast = true };

    private static TextStyle Outlined(float size) =>
        new()
        {
            Size = size,
            MinSize = Smallest,
            Color = Color.White,
            Outline = Palette.Ink,
            ShadowShare = 0.06f,
        };

    private static TextStyle Plain(float size, Color color) =>
        new()
        {
            Size = size,
            MinSize = Smallest,
            Color = color,
            Wraps = true,
        };
}
