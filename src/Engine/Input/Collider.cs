namespace Brisketvale.Engine;

/// <summary>A box in the world that hands presses to the <see cref="ITouchHandler"/>s of its node.</summary>
public sealed class Collider(Vector2 size, Vector2 offset = default) : Surface
{
    public Vector2 Size { get; set; } = size;
    public Vector2 Offset { get; set; } = offset;

    protected internal override Rect AreaIn(Rect nodeRect) => Rect.Around(Offset, Size);
}
