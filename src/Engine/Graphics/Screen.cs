namespace Brisketvale.Engine;

/// <summary>The phone screen that the game sees, whatever the window's size. Its origin is the lower left.</summary>
public static class Screen
{
    public const float Dpi = 400;

    public static Vector2 Size => Stage.Current.ScreenSize;
    public static float Aspect => Size.X / Size.Y;
    public static Rect Rect => new(Vector2.Zero, Size);

    /// <summary>The part that no notch covers: in a window, all of it.</summary>
    public static Rect SafeArea => Stage.Current.SafeArea ?? Rect;

    /// <summary>How much of the world the screen shows, through the main camera or else the default view.</summary>
    public static Rect View =>
        Camera.Main is { } camera
            ? Rect.Around(camera.Node.Position, new Vector2(Aspect, 1) * 2 * camera.Size)
            : Rect.Around(Vector2.Zero, new Vector2(Aspect, 1) * 2 * Camera.DefaultSize);

    internal static Matrix3x2 WorldToScreen
    {
        get
        {
            var view = View;
            return Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(Size.Y / view.Height);
        }
    }

    public static Vector2 FromWorld(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public static Vector2 ToWorld(Vector2 screen) => View.Min + screen / Size * View.Size;
}
