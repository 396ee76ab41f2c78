namespace Brisketvale.Game.UI;

/// <summary>A curve-driven pulse, which runs for as long as the component is on.</summary>
public sealed class ItemAnimation(Curve xCurve, Curve yCurve, Vector2 startSize, Vector2 endSize) : Component
{
    private float i;

    /// <summary>Pulses a second.</summary>
    public float speed { get; set; } = 1;
    public bool useLoop { get; set; }

    public void Animate() => Enabled = true;

    public void Reset() => Apply(i = 0);

    protected override void OnDisabled() => Reset();

    protected override void OnUpdate()
    {
        i += Time.Delta * speed;
        if (i < 1)
            Apply(i);
        else if (useLoop)
            i = 0;
        else
            Enabled = false;
    }

    private void Apply(float t) => Node.Scale = CurveScaling.Between(xCurve, yCurve, startSize, endSize, t);
}
