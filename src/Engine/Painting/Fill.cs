namespace Brisketvale.Engine;

/// <summary>The way a graphic is uncovered. The radial kinds start at twelve o'clock.</summary>
public enum FillKind
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>How much of a graphic shows, from 0 to 1. The default shows all of it.</summary>
public readonly record struct Fill(FillKind Kind, float Amount)
{
    internal bool IsEmpty => Kind != FillKind.None && !(Amount > 0);
    internal bool IsPartial => Kind != FillKind.None && Amount < 1;
    internal bool IsWedge => IsPartial && Kind is FillKind.Clockwise or FillKind.Anticlockwise;
    internal float Degrees => Amount * (Kind == FillKind.Clockwise ? 360 : -360);

    /// <summary>The part of <paramref name="rect"/> that a linear fill shows.</summary>
    internal Rect Of(Rect rect)
    {
        var shown = rect.Size * Math.Min(Amount, 1);
        return Kind switch
        {
            FillKind.FromLeft => rect with { Width = shown.X },
            FillKind.FromRight => rect with { X = rect.Max.X - shown.X, Width = shown.X },
            FillKind.FromBottom => rect with { Height = shown.Y },
            FillKind.FromTop => rect with { Y = rect.Max.Y - shown.Y, Height = shown.Y },
            _ => rect,
        };
    }
}
