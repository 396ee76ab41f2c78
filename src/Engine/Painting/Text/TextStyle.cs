namespace Brisketvale.Engine;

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

/// <summary>How text looks and how it fits its box.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 40;
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour of the stroke behind the letters, and of their shadow.</summary>
    public Color? Outline { get; init; }

    /// <summary>The stroke's width as a share of the size. Half of it lies outside the letters.</summary>
    public float OutlineShare { get; init; } = 0.2f;

    /// <summary>How much lower the stroke is repeated as a shadow, as a share of the size.</summary>
    public float ShadowShare { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Centre;
    public TextAnchor Anchor { get; init; } = TextAnchor.Middle;
    public bool Wraps { get; init; }

    /// <summary>A wrapping label that keeps to one line wherever one line holds it at 70% of its size or more.</summary>
    public bool WrapsLast { get; init; }

    /// <summary>The size it may shrink to in order to fit; at 0 it never shrinks.</summary>
    public float MinSize { get; init; }

    public float LineSpacing { get; init; } = 1;

    internal float StrokeShare => Outline is null ? 0 : OutlineShare;

    /// <summary>An outline makes letters look thin, so they are thickened, and spaced, by this share of the size.</summary>
    internal float Thickening => Outline is null ? 0 : 0.03f;

    /// <summary>The share of spare width that lies left of the text.</summary>
    internal float SpareLeft => (int)Align / 2f;

    /// <summary>The share of spare height that lies above the text.</summary>
    internal float SpareAbove => (int)Anchor / 2f;
}
