namespace Brisketvale.Game.UI;

/// <summary>A pattern that scrolls without end, in unscaled time. Its node needs a <see cref="Clip"/>.</summary>
public sealed class RawImageAnimation(Picture pattern) : Graphic
{
    private Vector2 temp;

    /// <summary>Whole patterns a second.</summary>
    public Vector2 moveSpeedForAxis { get; set; } = Vector2.One;

    protected override void OnUpdate()
    {
        temp += moveSpeedForAxis * Time.UnscaledDelta;
        temp -= new Vector2(float.Floor(temp.X), float.Floor(temp.Y));
    }

    protected override void Draw(Painter painter, Rect rect, in Matrix3x2 toScreen, Color tint)
    {
        for (var tile = 0; tile < 4; tile++)
            painter.DrawPicture(
                pattern,
                new(rect.Min + (new Vector2(tile % 2, tile / 2) - temp) * rect.Size, rect.Size),
                toScreen,
                tint
            );
    }
}
