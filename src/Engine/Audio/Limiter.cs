namespace Brisketvale.Engine;

/// <summary>Keeps a pile-up of sounds below full scale by turning it down for a moment, not by cutting its peaks.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Headroom = 0.98f - Knee;
    private const float Release = 1 - 1 / (0.12f * Mixer.SampleRate);

    private float peak = Knee;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            peak = Math.Max(peak * Release, Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1])));
            if (peak <= Knee)
            {
                peak = Knee;
                continue;
            }
            var gain = (Knee + Headroom * MathF.Tanh((peak - Knee) / Headroom)) / peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
