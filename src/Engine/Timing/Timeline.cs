/*
 * Counts frames and keeps scaled and real time, both updated once per Advance so that they hold
 * still within a frame.
 */
namespace Brisketvale.Engine;

/// <summary>The state behind <see cref="Time"/> and <see cref="Clock"/>.</summary>
internal sealed class Timeline(TimeProvider clock)
{
    private readonly long startedAt = clock.GetTimestamp();

    public TimeProvider Clock => clock;
    public HashSet<object> Holds { get; } = [];
    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public double Scaled { get; private set; }
    public double Real { get; private set; }
    public double RealNow => clock.GetElapsedTime(startedAt).TotalSeconds;

    public void Advance()
    {
        // Each frame counts as a sixtieth of a second, however long it really took: at scale 0.5,
        // Delta is 1/120. Any holder makes it 0.
        var delta = Holds.Count > 0 ? 0 : Scale / (double)Time.StepsPerSecond;
        Frame++;
        Delta = (float)delta;
        Scaled += delta;
        Real = RealNow;
    }
}
