namespace Brisketvale.Engine;

/// <summary>Rich text, shaped, wrapped and shrunk to fit a box.</summary>
public sealed partial class TextBlock
{
    private const int ShrinkSearchSteps = 8;

    // Shrunk further to keep to one line, a label reads as small print beside its neighbours: it wraps instead.
    private const float OneLineShare = 0.7f;

    private readonly TextStyle style;
    private readonly TextLayout layout;
    private readonly float fontSize;

    private TextBlock(List<Word> words, TextStyle style, float fontSize, Vector2 box, bool breaksWords = false)
    {
        (this.style, this.fontSize, BreaksWords) = (style, fontSize, breaksWords);
        layout = new(words, style, box.X / fontSize);
        Overflows = layout.Pieces.Count > 0 && !layout.Fits(box / fontSize);
    }

    public Vector2 Size => layout.Size * fontSize;

    /// <summary>The font size it is set in: its style's, or less where it was shrunk to fit.</summary>
    public float FontSize => fontSize;

    /// <summary>The text of each line as it is set, without its tags.</summary>
    public IEnumerable<string> Lines => layout.Lines;

    /// <summary>Whether it is too large for its box even at its smallest.</summary>
    public bool Overflows { get; }

    /// <summary>Whether a word too wide for a line even at the smallest size is broken between its letters.</summary>
    public bool BreaksWords { get; }

    /// <summary>Sets text in a box, either side of which may be infinite.</summary>
    public static TextBlock Shape(string text, TextStyle style, Vector2 box)
    {
        if (style is { Wraps: true, WrapsLast: true })
        {
            var oneLine = style with { Wraps = false, MinSize = Math.Max(style.MinSize, OneLineShare * style.Size) };
            if (Shape(text, oneLine, box) is { Overflows: false } line)
                return line;
        }
        var words = Words.Shape(RichText.Parse(text, style));
        var smallest = style.MinSize > 0 ? Math.Min(style.MinSize, style.Size) : style.Size;
        var count = words.Count;
        if (style.Wraps)
            words = SplitWiderThan(box.X / smallest - style.StrokeShare, words);
        var breaksWords = words.Count != count;
        var block = new TextBlock(words, style, style.Size, box, breaksWords);
        return block.Overflows && smallest < style.Size ? Shrink(words, style, smallest, box, breaksWords) : block;
    }

    /// <summary>The text without its tags.</summary>
    public static string Plain(string rich) => string.Concat(RichText.Parse(rich, new()).Select(span => span.Text));

    /// <summary>The id of the link at a point, when the text is drawn in <paramref name="box"/>.</summary>
    public string? LinkAt(Vector2 point, Rect box)
    {
        const float Reach = 0.2f;
        var area = AreaIn(box);
        var inEms = new Vector2(point.X - area.X, area.Max.Y - point.Y) / fontSize;
        foreach (var (piece, baseline) in layout.Pieces)
        {
            var centre = baseline + new Vector2(piece.Width / 2, -TextPiece.CapitalsMiddle * piece.Look.Scale);
            var size = new Vector2(piece.Width + 2 * Reach, piece.Look.Scale + Reach);
            if (piece.Look.Link is { } link && Rect.Around(centre, size).Contains(inEms))
                return link;
        }
        return null;
    }

    private static List<Word> SplitWiderThan(float width, List<Word> words) =>
        [.. words.SelectMany(word => word.Width > width ? Words.Split(word) : [word])];

    private static TextBlock Shrink(List<Word> words, TextStyle style, float smallest, Vector2 box, bool breaksWords)
    {
        var (best, tooLarge) = (new TextBlock(words, style, smallest, box, breaksWords), style.Size);
        for (var step = 0; step < ShrinkSearchSteps && !best.Overflows; step++)
        {
            var middle = new TextBlock(words, style, (best.fontSize + tooLarge) / 2, box, breaksWords);
            if (middle.Overflows)
                tooLarge = middle.fontSize;
            else
                best = middle;
        }
        return best;
    }

    internal Rect AreaIn(Rect box) =>
        new(box.Min + (box.Size - Size) * new Vector2(style.SpareLeft, 1 - style.SpareAbove), Size);
}
