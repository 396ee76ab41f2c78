namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Turns a piece of decor by the same angles in every frame, so that it spins with the frame rate, and never stops
/// while it shows.
/// </summary>
public sealed class FanAnimation : Component
{
    private Vector3 turned;
    private Vector2 flat;

    /// <summary>Degrees a frame about the node's own x, y and z axes. A flat picture only foreshortens about x and y.</summary>
    public Vector3 rot { get; init; }

    protected override void OnStart() => flat = Node.Scale;

    protected override void OnUpdate()
    {
        turned += rot;
        Node.Rotation += rot.Z;
        if (rot.X != 0 || rot.Y != 0)
            Node.Scale = flat * new Vector2(MathF.Cos(Radians(turned.Y)), MathF.Cos(Radians(turned.X)));
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180;
}
