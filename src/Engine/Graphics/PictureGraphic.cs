namespace Brisketvale.Engine;

/// <summary>A graphic that shows a picture, or a share of it.</summary>
public abstract class PictureGraphic(Picture? picture) : Graphic
{
    public Picture? Picture { get; set; } = picture;
    public FillKind FillKind { get; set; }

    /// <summary>How much shows when there is a <see cref="FillKind"/>, clamped to 0..1.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    protected Fill Fill => new(FillKind, FillAmount);

    protected internal override bool IsBlank => Picture is null;

    protected internal override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint)
    {
        if (Picture is not null)
            painter.DrawPicture(Picture, rect, toScreen, tint, DrawsGrey, Fill);
    }
}
