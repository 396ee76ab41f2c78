namespace Brisketvale.Game.Kitchen;

/// <summary>Turns the design pixels of a kitchen's definition, counted from the screen's upper left, into world units.</summary>
public static class KitchenSpace
{
    public const float CameraSize = 3.4f;
    public const float PixelsPerUnit = 1080 / (2 * CameraSize);

    public static readonly Vector2 ScreenSize = new(1920, 1080);

    public static Vector2 Point(Vector2 onScreen) => Offset(onScreen - ScreenSize / 2);

    /// <summary>A step to the right and down.</summary>
    public static Vector2 Offset(float right, float down) => new Vector2(right, -down) / PixelsPerUnit;

    public static Vector2 Offset(Vector2 pixels) => Offset(pixels.X, pixels.Y);

    public static Sprite Sprite(string art) => new(Art.Get(art), PixelsPerUnit);

    public static Sprite Sprite(string art, float width) =>
        new(Art.Get(art), PixelsPerUnit * Art.Get(art).Size.X / width);

    /// <summary>The touch area for a rectangle of pixels, whose y counts down from the node.</summary>
    public static Collider Collider(Rect pixels) => new(pixels.Size / PixelsPerUnit, Offset(pixels.Centre));
}
