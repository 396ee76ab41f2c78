namespace Brisketvale.Engine;

/// <summary>
/// Words set in lines, in ems, y-down from the top left. A line is one em tall with its capitals in the middle, so
/// that text looks centred in its box.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Forgives rounding, so that text fits a box of exactly its own size.</summary>
    private const float Slack = 0.005f;
    private const float LinePitch = 1.2f;

    public TextLayout(List<Word> words, TextStyle style, float width)
    {
        var lines = Break(words, style.Wraps ? width - style.StrokeShare + Slack : float.PositiveInfinity);
        var widest = lines.Max(line => line.Width);
        var (top, bottom) = (0f, 0f);
        foreach (var line in lines)
        {
            var height = line.Pieces.Count == 0 ? 1 : line.Pieces.Max(placed => placed.Piece.Look.Scale);
            var left = style.StrokeShare / 2 + (widest - line.Width) * style.SpareLeft;
            var baseline = top + height * (0.5f + TextPiece.CapitalsMiddle);
            foreach (var (piece, x) in line.Pieces)
                Pieces.Add((piece, new(left + x, baseline)));
            (top, bottom) = (top + height * LinePitch * style.LineSpacing, top + height);
            LargestScale = Math.Max(LargestScale, height);
        }
        Size = new(widest > 0 ? widest + style.StrokeShare : 0, bottom);
    }

    public List<(TextPiece Piece, Vector2 Baseline)> Pieces { get; } = [];
    public Vector2 Size { get; }
    public float LargestScale { get; }

    public bool Fits(Vector2 box) => Size.X <= box.X + Slack && Size.Y <= box.Y + Slack;

    private static List<Line> Break(List<Word> words, float width)
    {
        List<Line> lines = [];
        var (line, pen) = (new Line(), 0f);
        foreach (var word in words)
        {
            if (line.Pieces.Count > 0 && word.Width > 0 && pen + word.Width > width)
                EndLine();
            foreach (var piece in word.Pieces)
            {
                line.Pieces.Add((piece, pen));
                line.Width = pen += piece.Width;
            }
            // Closing spaces count where there is room for them: a caret stands after them.
            if (word.EndsLine && pen <= width)
                line.Width = pen;
            pen += word.Gap;
            if (word.EndsLine)
                EndLine();
        }
        return lines;

        void EndLine()
        {
            lines.Add(line);
            (line, pen) = (new(), 0);
        }
    }

    private sealed class Line
    {
        public List<(TextPiece Piece, float X)> Pieces { get; } = [];
        public float Width { get; set; }
    }
}
