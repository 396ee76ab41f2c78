namespace Brisketvale.Engine;

/// <summary>A number over time: <c>new Curve((0, 0), (0.7f, 1.1f), (1, 1))</c>.</summary>
[Copy(CopyAs.Shared)]
public sealed class Curve(params IEnumerable<(float Time, float Value)> keys)
{
    private readonly Keyframes frames = new(keys.Select(key => (key.Time, key.Value.ToLanes())));

    /// <summary>How the value travels from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.Linear;

    public float At(float time) => frames.Blended(time, Ease).X;
}
