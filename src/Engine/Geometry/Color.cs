/*
 * Holds a colour as four floats, reads it from hex text, and blends or tints it channel by channel
 * without clamping.
 */
using System.Globalization;

namespace Brisketvale.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White under its zero alpha, so a Lerp from here to White changes alpha alone.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed read leaves all four channels at 0, alpha too, since default bypasses the
        // constructor's A = 1.
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, null, out var rgba))
            return false;
        // Six digits move up a byte to make room for full alpha: "#FF8000" becomes 0xFF8000FF,
        // which gives 1, about 0.502, 0 and 1.
        if (text.Length == 6)
            rgba = rgba << 8 | 0xFF;
        color = new((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
