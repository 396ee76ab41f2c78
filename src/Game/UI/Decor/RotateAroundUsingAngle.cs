namespace Brisketvale.Game.UI;

/// <summary>Turns its node in jerks, in real time. About a flat axis, the turn shows as foreshortening.</summary>
public sealed class RotateAroundUsingAngle(float rotationAngle, float waitTime) : Component
{
    private float turned;

    public enum RotationAxis
    {
        X,
        Y,
        Z,
    }

    public RotationAxis rotationAxis { get; init; } = RotationAxis.Z;

    protected override void OnEnabled() => StartRoutine(Turn());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator<Wait> Turn()
    {
        while (true)
        {
            var seen = float.Cos(float.DegreesToRadians(turned += rotationAngle));
            if (rotationAxis == RotationAxis.Z)
                Node.Rotation += rotationAngle;
            else
                Node.Scale =
                    rotationAxis == RotationAxis.X ? Node.Scale with { Y = seen } : Node.Scale with { X = seen };
            yield return Wait.RealSeconds(waitTime);
        }
    }
}

/// <summary>Turns its node slowly, at any time scale: rays behind a prize.</summary>
public sealed class RotatorZ : Component
{
    protected override void OnUpdate() => Node.Rotation += 0.5f;
}
