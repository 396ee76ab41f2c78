namespace Brisketvale.Engine;

/// <summary>A colour over time: <c>new Gradient((0, Color.White), (1, Color.Clear))</c>.</summary>
[Copy(CopyAs.Shared)]
public sealed class Gradient(params IEnumerable<(float Time, Color Color)> keys)
{
    private readonly Keyframes frames = new(keys.Select(key => (key.Time, key.Color.ToLanes())));

    public Color At(float time) => frames.Blended(time, Ease.Linear).ToColor();
}
