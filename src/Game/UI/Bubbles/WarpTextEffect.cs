/*
 * Shapes the letters once, on the first draw, and keeps them with their offsets from the line's
 * middle. Each draw then takes a transform per letter from Bend and chains it with the rect's
 * centre and the screen transform.
 */
namespace Brisketvale.Game.UI;

/// <summary>One line of plain text bent along a curve, each letter leaning with the slope under it.</summary>
public sealed class WarpTextEffect(string text, TextStyle style) : Graphic
{
    private const float SlopeSpan = 0.001f;
    private (TextBlock Letter, float Centre)[]? letters;

    public Curve curve { get; init; } = new((0, 0), (0.5f, 0.4f), (1, 0)) { Ease = Ease.InOutSine };
    public float curveScale { get; init; } = 30;

    protected override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint)
    {
        // A letter's centre is the mean of the line's widths before and after it, less half the
        // whole: widths of 0, 10 and 30 put two letters at -10 and 5.
        letters ??=
        [
            .. text.Select((letter, i) => (Shape($"{letter}"), (Width(i) + Width(i + 1) - Width(text.Length)) / 2)),
        ];
        foreach (var (letter, centre) in letters)
        {
            var place = Bend(centre, letters[0].Centre, letters[^1].Centre) * Matrix3x2.CreateTranslation(rect.Centre);
            painter.DrawText(letter, Rect.Around(Vector2.Zero, letter.Size), place * toScreen, tint);
        }
    }

    private Matrix3x2 Bend(float centre, float first, float last)
    {
        // A single letter has no span to divide by, so it stays unbent.
        if (last <= first)
            return Matrix3x2.CreateTranslation(centre, 0);
        var t = (centre - first) / (last - first);
        // The samples lie 2 * SlopeSpan apart in t, and the run given to Atan2 covers the same
        // stretch.
        var rise = (curve.At(t + SlopeSpan) - curve.At(t - SlopeSpan)) * curveScale;
        return Matrix3x2.CreateRotation(float.Atan2(rise, (last - first) * 2 * SlopeSpan))
            * Matrix3x2.CreateTranslation(centre, curve.At(t) * curveScale);
    }

    private float Width(int length) => Shape(text[..length]).Size.X;

    private TextBlock Shape(string part) => TextBlock.Shape(part, style, new(float.PositiveInfinity));
}
