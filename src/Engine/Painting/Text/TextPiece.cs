using SkiaSharp;

namespace Brisketvale.Engine;

/// <summary>Shaped letters of one face and look, or one sprite. Lengths are in ems of the text's style.</summary>
internal sealed class TextPiece
{
    /// <summary>The height of the capitals' middle above the baseline.</summary>
    public const float CapitalsMiddle = 0.35f;

    private const float SpriteHeight = 1.15f;

    private readonly (Typeface Face, ushort[] Glyphs, SKPoint[] Points)? letters;
    private readonly Picture? sprite;

    public TextPiece(string text, Typeface face, TextLook look)
    {
        var shaped = face.Shape(text);
        var (spacing, added) = (look.LetterSpacing * Typeface.Em, 0f);
        for (var i = 0; i < shaped.Points.Length; i++)
        {
            // An accent shares its letter's cluster, and stays over it.
            if (i == 0 || shaped.Clusters[i] != shaped.Clusters[i - 1])
                added += spacing;
            shaped.Points[i].X += added - spacing / 2;
        }
        letters = (face, Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), shaped.Points);
        (Text, Look, Width) = (text, look, (shaped.Width + added) / Typeface.Em * look.Scale);
    }

    public TextPiece(Picture sprite, TextLook look)
    {
        this.sprite = sprite;
        var aspect = sprite.Size.Y > 0 ? sprite.Size.X / sprite.Size.Y : 0;
        (Text, Look, Width) = ("", look, SpriteHeight * aspect * look.Scale);
    }

    public string Text { get; }
    public TextLook Look { get; }
    public float Width { get; }

    /// <summary>The piece cut into single characters, for a word that no line can hold.</summary>
    public IEnumerable<TextPiece> Split() =>
        letters is var (face, _, _) ? Words.Characters(Text).Select(one => new TextPiece(one, face, Look)) : [this];

    /// <summary>Draws the letters, if it has any. The paint's stroke is measured against <see cref="Typeface.Em"/>.</summary>
    public void DrawLetters(SKCanvas canvas, Vector2 baseline, SKPaint paint)
    {
        if (letters is not var (face, glyphs, points) || glyphs.Length == 0)
            return;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs, face.Font, points);
        using var blob = builder.Build();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(baseline.X, baseline.Y);
        canvas.Scale(Look.Scale / Typeface.Em);
        canvas.DrawText(blob, 0, 0, paint);
    }

    public void DrawSprite(SKCanvas canvas, Vector2 baseline)
    {
        if (sprite is not IArtwork { Frame.Y: > 0 } artwork)
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(baseline.X, baseline.Y - (CapitalsMiddle + SpriteHeight / 2) * Look.Scale);
        canvas.Scale(SpriteHeight * Look.Scale / artwork.Frame.Y);
        artwork.Draw(canvas);
    }
}
