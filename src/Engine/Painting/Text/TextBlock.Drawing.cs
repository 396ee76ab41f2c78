/*
 * Draws the set text as artwork measured in ems; FrameIn gives its frame in the box's units. The
 * frame is the layout plus Margin on each side, so Draw shifts the canvas by Margin first. Its
 * passes over the pieces then run from back to front.
 */
using SkiaSharp;

namespace Brisketvale.Engine;

public sealed partial class TextBlock : IArtwork
{
    /// <summary>How far accents and tails reach out of their line, in ems.</summary>
    private const float Overhang = 0.3f;

    Vector2 IArtwork.Frame => Frame;
    SKRect IArtwork.Bounds => layout.Pieces.Count == 0 ? default : SKRect.Create(Frame.X, Frame.Y);
    bool IArtwork.IsFleeting => true;

    /// <summary>
    /// The layout's width already holds the stroke, so only the height adds its outer half. A 0.2
    /// outline without shadow at scale 1 gives 0.15 across and 0.3 + 0.1 = 0.4 upright.
    /// </summary>
    private Vector2 Margin =>
        new Vector2(Overhang / 2, Overhang + style.StrokeShare / 2 + style.ShadowShare) * layout.LargestScale;

    private Vector2 Frame => layout.Size + 2 * Margin;

    /// <summary>The rectangle that holds all of the ink when the text is drawn in <paramref name="box"/>.</summary>
    internal Rect FrameIn(Rect box) => Rect.Around(AreaIn(box).Centre, Frame * fontSize);

    void IArtwork.Draw(SKCanvas canvas)
    {
        canvas.Translate(Margin.X, Margin.Y);
        if (style.Outline is { } outline)
        {
            if (style.ShadowShare != 0)
                DrawLetters(canvas, outline, style.OutlineShare, drop: style.ShadowShare);
            DrawLetters(canvas, outline, style.OutlineShare);
            DrawLetters(canvas, stroke: style.Thickening);
        }
        DrawLetters(canvas);
        foreach (var (piece, baseline) in layout.Pieces)
            piece.DrawSprite(canvas, baseline);
    }

    private void DrawLetters(SKCanvas canvas, Color? colour = null, float stroke = 0, float drop = 0)
    {
        // A stroke of 0 fills the letters. The width is multiplied by Em because each piece scales
        // the canvas down by it.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke * Typeface.Em,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var (piece, baseline) in layout.Pieces)
        {
            paint.Color = (colour ?? piece.Look.Color).ToSkia();
            piece.DrawLetters(canvas, baseline + new Vector2(0, drop * piece.Look.Scale), paint);
        }
    }
}
