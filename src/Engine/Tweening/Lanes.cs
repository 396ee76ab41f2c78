namespace Brisketvale.Engine;

/// <summary>Numbers, points and colours all blend as four lanes, so one tween and one track serve them all.</summary>
internal static class Lanes
{
    public static Vector4 ToLanes(this float number) => new(number);

    public static Vector4 ToLanes(this Vector2 point) => new(point, 0, 0);

    public static Vector4 ToLanes(this Color color) => new(color.R, color.G, color.B, color.A);

    public static Vector2 ToPoint(this Vector4 lanes) => new(lanes.X, lanes.Y);

    public static Color ToColor(this Vector4 lanes)
    {
        lanes = Vector4.Clamp(lanes, Vector4.Zero, Vector4.One);
        return new(lanes.X, lanes.Y, lanes.Z, lanes.W);
    }
}
