namespace Brisketvale.Engine;

/// <summary>A surface as it stands on the screen, with all that it inherits from the nodes above.</summary>
public record struct Drawn
{
    public Surface Surface { get; internal set; }
    public Rect Area { get; internal set; }
    public Matrix3x2 ToScreen { get; internal set; }
    public Rect? Clip { get; internal set; }
    public float GroupOpacity { get; internal set; }
    public bool IsGrey { get; internal set; }
    public bool GroupCatchesPresses { get; internal set; }
    internal int Layer { get; set; }
    internal int Order { get; set; }

    public readonly Graphic? Graphic => Surface as Graphic;
    public readonly float Opacity => GroupOpacity * (Graphic?.Alpha ?? 0);
    public readonly Rect Bounds => Area.Transformed(ToScreen);

    /// <summary>Where it leaves marks on the screen, clip aside: a label's letters rather than its whole box.</summary>
    public readonly Rect Painted => (Surface is Label label ? label.TextAreaIn(Area) : Area).Transformed(ToScreen);

    /// <summary>Whether anything of it shows, clip and screen aside.</summary>
    public readonly bool Paints => Opacity > 0 && Graphic is { IsBlank: false };

    /// <summary>Not faded out, clipped away or off the screen. It may still be covered.</summary>
    public readonly bool IsInSight => Opacity > 0 && Bounds.Overlaps(Clip ?? Screen.Rect);

    public readonly bool Contains(Vector2 screen) =>
        Clip?.Contains(screen) != false
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Area.Contains(Vector2.Transform(screen, toLocal));
}
