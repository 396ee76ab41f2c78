namespace Brisketvale.Engine;

/// <summary>Something drawn.</summary>
public abstract class Graphic : Surface, IVisual
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0, 1));
    }

    public bool IsGrey { get; set; }

    /// <summary>Takes the presses on its area, even while invisible, and hides them from what lies behind.</summary>
    public bool CatchesPresses { get; set; }

    /// <summary>A press it catches still reaches the collider behind it.</summary>
    public bool PassesThrough { get; set; }

    /// <summary>Whether this graphic, or a group around it, is greyed out in the frame being drawn.</summary>
    protected internal bool DrawsGrey { get; internal set; }

    /// <summary>Whether it has nothing to draw, whatever its colour.</summary>
    protected internal virtual bool IsBlank => false;

    protected internal abstract void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint);
}
