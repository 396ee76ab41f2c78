namespace Brisketvale.Engine;

/// <summary>
/// How a note's level moves, in seconds: it rises over the attack, would fall by 60 dB over the decay, and fades
/// over the release once it is let go. It always begins and ends at nothing, so no note can click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Release)
{
    public const float ShortestRamp = 0.0005f;

    private const float SixtyDecibels = 6.908f;

    public float Length(float held) => Math.Min(Attack + Decay, held + Release);

    public float At(float time, float held)
    {
        var left = Length(held) - time;
        var fade = Math.Min(left / ShortestRamp, 1 - (time - held) / Release);
        return Ease(time / Attack) * MathF.Exp(-SixtyDecibels * Math.Max(0, time - Attack) / Decay) * Ease(fade);
    }

    private static float Ease(float t) =>
        t >= 1 ? 1
        : t <= 0 ? 0
        : t * t * (3 - 2 * t);
}
