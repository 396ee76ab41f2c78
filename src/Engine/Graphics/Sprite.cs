namespace Brisketvale.Engine;

/// <summary>A picture in the world, at its own size, around its node's pivot.</summary>
public sealed class Sprite(Picture? picture = null, float pixelsPerUnit = 100) : PictureGraphic(picture)
{
    public float PixelsPerUnit { get; set; } = pixelsPerUnit;

    protected internal override Rect AreaIn(Rect nodeRect)
    {
        var size = (Picture?.Size ?? Vector2.Zero) / PixelsPerUnit;
        return new(-Node.Pivot * size, size);
    }
}
