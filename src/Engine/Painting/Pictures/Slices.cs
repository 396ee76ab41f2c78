namespace Brisketvale.Engine;

/// <summary>The borders of a picture that keep their shape while its middle stretches.</summary>
/// <param name="Near">The left and top borders.</param>
/// <param name="Far">The right and bottom borders.</param>
internal readonly record struct Slices(Vector2 Near, Vector2 Far)
{
    /// <summary>The scale of the borders when a picture of size <paramref name="own"/> fills a target.</summary>
    public float ScaleFor(Vector2 own, Vector2 target)
    {
        var (borders, stretch) = (Near + Far, target / own);
        if (borders.Y == 0)
            return stretch.Y;
        if (borders.X == 0)
            return stretch.X;
        var room = target / borders;
        return Math.Min(Math.Min(1, Math.Max(stretch.X, stretch.Y)), Math.Min(room.X, room.Y));
    }

    /// <summary>The cuts through a bake of the picture, on whole pixels and leaving a middle to stretch.</summary>
    public SliceGrid Cut(Vector2 own, Vector2 baked)
    {
        var near = Vector2.Min(Vector2.Round(Near * baked / own), baked - Vector2.One);
        var far = Vector2.Min(Vector2.Round(Far * baked / own), baked - Vector2.One - near);
        return new(near, far, baked);
    }
}
