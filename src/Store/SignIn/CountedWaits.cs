namespace Brisketvale.Store;

/// <summary>
/// Counts what each key does: beyond its free ones, each further one waits twice as long as the last, up to a quarter
/// of an hour. An hour without one forgets the key.
/// </summary>
public sealed class CountedWaits(TimeProvider clock, int free)
{
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Forgotten = TimeSpan.FromHours(1);

    private readonly Dictionary<string, Counted> counted = [];
    private int nextSweep = 1024;

    /// <summary>How long the key must wait before its next one; zero when it need not.</summary>
    public TimeSpan WaitOf(string key)
    {
        lock (counted)
            return counted.TryGetValue(key, out var last) && last.Until > clock.GetUtcNow()
                ? last.Until - clock.GetUtcNow()
                : TimeSpan.Zero;
    }

    public void Count(string key)
    {
        lock (counted)
        {
            var now = clock.GetUtcNow();
            var count = counted.TryGetValue(key, out var last) && now - last.Last < Forgotten ? last.Count + 1 : 1;
            var wait =
                count <= free ? TimeSpan.Zero
                : count - free > 10 ? LongestWait
                : TimeSpan.FromSeconds(Math.Min(1 << (count - free), LongestWait.TotalSeconds));
            counted[key] = new(count, now, now + wait);
            if (counted.Count >= nextSweep)
                Sweep(now);
        }
    }

    public void Forget(string key)
    {
        lock (counted)
            counted.Remove(key);
    }

    /// <summary>Forgets what an hour has passed over, so that many keys do not fill the memory.</summary>
    private void Sweep(DateTimeOffset now)
    {
        foreach (var (key, last) in counted.ToList())
            if (now - last.Last >= Forgotten && last.Until <= now)
                counted.Remove(key);
        nextSweep = Math.Max(1024, counted.Count * 2);
    }

    private sealed record Counted(int Count, DateTimeOffset Last, DateTimeOffset Until);
}
