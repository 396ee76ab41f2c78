using System.Text;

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
            Lines.Add(line.Text.ToString());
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
    public List<string> Lines { get; } = [];
    public Vector2 Size { get; }
    public float LargestScale { get; }

    public bool Fits(Vector2 box) => Size.X <= box.X + Slack && Size.Y <= box.Y + Slack;

    private static List<Line> Break(List<Word> words, float width)
    {
        List<Line> lines = [];
        var (line, pen) = (new Line(), 0f);
        for (var index = 0; index < words.Count; index++)
        {
            var word = words[index];
            // A hyphenated word that fits a line of its own goes to the next one whole, rather than break at a hyphen;
            // so do words that keep together, as a number and its noun.
            var whole = word.GoesOn ? word.Width : HyphenatedWidth(words, index);
            if (line.Pieces.Count > 0 && word.Width > 0 && pen + (whole <= width ? whole : word.Width) > width)
                EndLine();
            if (word.Pieces.Count > 0 && line.Pieces.Count > 0 && pen > line.Width)
                line.Text.Append(' ');
            foreach (var piece in word.Pieces)
            {
                line.Pieces.Add((piece, pen));
                line.Width = pen += piece.Width;
                line.Text.Append(piece.Text);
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

    /// <summary>The width of the word that begins here, up to the end of the last that goes on from it.</summary>
    private static float HyphenatedWidth(List<Word> words, int first)
    {
        var width = words[first].Width;
        for (var next = first + 1; next < words.Count && words[next].GoesOn && !words[next - 1].EndsLine; next++)
            width += words[next - 1].Gap + words[next].Width;
        return width;
    }

    private sealed class Line
    {
        public List<(TextPiece Piece, float X)> Pieces { get; } = [];
        public float Width { get; set; }
        public StringBuilder Text { get; } = new();
    }
}
