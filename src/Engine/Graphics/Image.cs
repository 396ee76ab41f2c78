namespace Brisketvale.Engine;

/// <summary>A picture that fills its node's rectangle; without one, a plain box of its colour.</summary>
public sealed class Image(Picture? picture = null) : PictureGraphic(picture)
{
    private readonly bool isBox = picture is null;

    /// <summary>Fits the picture inside the rectangle rather than stretching it.</summary>
    public bool KeepsAspect { get; set; }

    public static Image Box(Color color) => new() { Color = color };

    /// <summary>An invisible area that catches presses.</summary>
    public static Image TapArea() => new() { Color = Color.Clear, CatchesPresses = true };

    protected internal override bool IsBlank => Picture is null && !isBox;

    protected internal override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint)
    {
        if (Picture is null && isBox)
            painter.DrawBox(rect, toScreen, tint, Fill);
        else if (KeepsAspect && Picture is { Size: { X: > 0, Y: > 0 } size })
        {
            var fitted = size * Math.Min(rect.Width / size.X, rect.Height / size.Y);
            base.Draw(painter, Rect.Around(rect.Centre, fitted), toScreen, tint);
        }
        else
            base.Draw(painter, rect, toScreen, tint);
    }
}
