namespace Brisketvale.Engine;

/// <summary>The one random generator. The host seeds it, so a seed replays a run exactly.</summary>
public static class Dice
{
    /// <summary>From 0 up to, but without, 1.</summary>
    public static float Value => Random.NextSingle();

    private static Random Random => Stage.Current.Random;

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="end"/>; an empty range gives its start.</summary>
    public static int Range(int min, int end) => end > min ? Random.Next(min, end) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(Span<T> items) => Random.Shuffle(items);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Random.NextBytes(bytes);
        return new(bytes);
    }
}
