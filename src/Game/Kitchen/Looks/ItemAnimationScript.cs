/*
 * Animates its node's scale from startSize towards endSize while enabled. OnUpdate advances i from
 * 0 to 1, then restarts it or disables the component. OnDisabled resets i and the scale, so the
 * next Animate starts afresh.
 */
namespace Brisketvale.Game.Kitchen;

/// <summary>Scales a picture along two curves, and leaves it at nothing when it ends.</summary>
public sealed class ItemAnimationScript : Component
{
    private static readonly Curve Linear = new((0, 0), (1, 1));

    private float i;

    /// <summary>Cycles a second.</summary>
    public float speed { get; init; } = 1;

    public Vector2 startSize { get; init; } = Vector2.One;
    public Vector2 endSize { get; init; }
    public Curve xCurve { get; init; } = Linear;
    public Curve yCurve { get; init; } = Linear;
    public bool useLoop { get; init; }

    public void Animate() => Enabled = true;

    protected override void OnUpdate()
    {
        // At speed 2 a cycle takes half a second. Curve values are clamped for each axis, so
        // overshoot is cut off.
        i += Time.Delta * speed;
        if (i < 1)
            Node.Scale =
                startSize
                + (endSize - startSize) * Vector2.Clamp(new(xCurve.At(i), yCurve.At(i)), Vector2.Zero, Vector2.One);
        else if (useLoop)
            i = 0;
        else
            Enabled = false;
    }

    protected override void OnDisabled() => (i, Node.Scale) = (0, Vector2.Zero);
}
