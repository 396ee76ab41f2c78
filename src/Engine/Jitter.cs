namespace Brisketvale.Engine;

/// <summary>Chance for looks and sounds alone. It follows the seed too, but never uses up a throw of the <see cref="Dice"/>.</summary>
public static class Jitter
{
    public static float Range(float min, float max) => float.Lerp(min, max, Stage.Current.LookRandom.NextSingle());

    /// <summary>From 0 up to, but without, <paramref name="count"/>.</summary>
    public static int Index(int count) => Stage.Current.LookRandom.Next(count);
}
