namespace Brisketvale.Engine;

/// <summary>Rich text in its node's rectangle. It is shaped only when drawn or measured.</summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    private TextBlock? block;
    private Vector2 shapedFor;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    } = text;

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = style;

    /// <summary>The side of its node that the label sizes to its text, if any.</summary>
    public Axis? Grows { get; set; }

    /// <summary>Whether the text is too large for its box, even when shrunk.</summary>
    public bool Overflows => Block(Node.Size).Overflows;

    /// <summary>Whether a word is too wide for the box and broken between its letters.</summary>
    public bool BreaksWords => Block(Node.Size).BreaksWords;

    /// <summary>The share of its style's size that the text is drawn at: less than 1 where it is shrunk to fit.</summary>
    public float Fitted => Block(Node.Size).FontSize / Style.Size;

    /// <summary>The size of the text as it is drawn.</summary>
    public Vector2 TextSize => Block(Node.Size).Size;

    /// <summary>Where the text stands when the label is drawn in this box.</summary>
    internal Rect TextAreaIn(Rect box) => Block(box.Size).AreaIn(box);

    protected internal override bool IsBlank => Text.Length == 0;

    /// <summary>The size the text would take, unshrunk, within a width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity) =>
        TextBlock.Shape(Text, Style, new(width, float.PositiveInfinity)).Size;

    /// <summary>The id of the link under a world point, if any.</summary>
    public string? LinkAt(Vector2 world) => Block(Node.Size).LinkAt(Node.ToLocal(world), Node.Rect);

    protected override void OnEnabled() => Grow();

    protected internal override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint) =>
        painter.DrawText(Block(rect.Size), rect, toScreen, tint);

    private TextBlock Block(Vector2 box)
    {
        if (block is null || box != shapedFor)
            block = TextBlock.Shape(Text, Style, shapedFor = box);
        return block;
    }

    private void Reshape()
    {
        block = null;
        if (IsLive)
            Grow();
    }

    private void Grow()
    {
        if (Grows == Axis.Horizontal)
            Node.Size = Node.Size with { X = float.Ceiling(Measure().X) };
        else if (Grows == Axis.Vertical)
            Node.Size = Node.Size with { Y = float.Ceiling(Measure(Node.Size.X).Y) };
    }
}
