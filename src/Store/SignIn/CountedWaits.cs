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

    /// <summary>
    /// Counts the key's next one, or gives how long it must wait first and counts nothing: the check and the count are
    /// one step, so that tries arriving together cannot all pass before the first is counted.
    /// </summary>
    public TimeSpan Take(string key)
    {
        lock (counted)
        {
            var now = clock.GetUtcNow();
            var isKnown = counted.TryGetValue(key, out var last) && now - last.Last < Forgotten;
            if (last is not null && last.Until > now)
                return last.Until - now;
            var count = isKnown ? last!.Count + 1 : 1;
            counted[key] = new(count, now, now + WaitAfter(count));
            if (counted.Count >= nextSweep)
                Sweep(now);
            return TimeSpan.Zero;
        }
    }

    /// <summary>Gives back one taken for work that turned out not to count, and the wait it set.</summary>
    public void GiveBack(string key)
    {
        lock (counted)
            if (counted.TryGetValue(key, out var last))
                counted[key] = last with { Count = last.Count - 1, Until = last.Last + WaitAfter(last.Count - 1) };
    }

    private TimeSpan WaitAfter(int count) =>
        count <= free ? TimeSpan.Zero
        : count - free > 10 ? LongestWait
        : TimeSpan.FromSeconds(Math.Min(1 << (count - free), LongestWait.TotalSeconds));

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
