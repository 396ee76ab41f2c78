/*
 * Sorts its keys once, then finds the one in force at a time and either blends from it to the next
 * or returns it as it is.
 */
namespace Brisketvale.Engine;

/// <summary>Values at points in time. Before the first key and after the last, the value holds.</summary>
internal sealed class Keyframes
{
    private readonly (float Time, Vector4 Value)[] keys;

    public Keyframes(IEnumerable<(float Time, Vector4 Value)> keys)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        if (this.keys.Length == 0)
            throw new ArgumentException("At least one key is needed.", nameof(keys));
    }

    public float End => keys[^1].Time;

    public Vector4 Blended(float time, Ease ease)
    {
        var index = IndexAt(time);
        var (start, from) = keys[index];
        if (time <= start || index == keys.Length - 1)
            return from;
        var (end, to) = keys[index + 1];
        return Routes.Straight(from, to, ease.At((time - start) / (end - start)));
    }

    public Vector4 Stepped(float time) => keys[IndexAt(time + Time.Tolerance)].Value;

    /// <summary>
    /// Finds the last key at or before the time, or the first key when the time precedes them all.
    /// Of keys at the same time the last wins, so the span that Blended divides by is above zero.
    /// </summary>
    private int IndexAt(float time)
    {
        var index = 0;
        while (index + 1 < keys.Length && keys[index + 1].Time <= time)
            index++;
        return index;
    }
}
