namespace Brisketvale.Engine;

/// <summary>
/// A generator of its own, for draws that must come out the same from one seed without moving the shared
/// <see cref="Dice"/>.
/// </summary>
public sealed class SeededDice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="end"/>; an empty range gives its start.</summary>
    public int Range(int min, int end) => end > min ? random.Next(min, end) : min;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
