namespace Brisketvale.Game.UI;

/// <summary>Scales that follow a curve, which may not overshoot them.</summary>
public static class CurveScaling
{
    public static Vector2 Between(this Curve curve, Vector2 from, Vector2 to, float t) =>
        Between(curve, curve, from, to, t);

    public static Vector2 Between(Curve xCurve, Curve yCurve, Vector2 from, Vector2 to, float t) =>
        Vector2.Lerp(from, to, Vector2.Clamp(new(xCurve.At(t), yCurve.At(t)), Vector2.Zero, Vector2.One));
}
