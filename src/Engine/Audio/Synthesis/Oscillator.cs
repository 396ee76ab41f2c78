namespace Brisketvale.Engine;

/// <summary>Makes a raw wave block by block, carrying on smoothly when its pitch changes between blocks.</summary>
internal struct Oscillator
{
    private float phase;
    private float band;
    private float low;
    private float smoothed;

    /// <summary>A sum of harmonics, each <paramref name="brightness"/> times weaker again than the one below.</summary>
    public void Tone(Span<float> wave, float hertz, ReadOnlySpan<float> harmonics, float brightness)
    {
        for (var i = 0; i < wave.Length; i++)
        {
            var (sine, cosine) = MathF.SinCos(phase);
            var (sum, below, weight) = (0f, 0f, 1f);
            foreach (var harmonic in harmonics)
            {
                sum += harmonic * weight * sine;
                // Each harmonic follows from the two below it, which saves a sine apiece.
                (below, sine) = (sine, 2 * cosine * sine - below);
                weight *= brightness;
            }
            wave[i] = sum;
            phase += MathF.Tau * hertz / Mixer.SampleRate;
            if (phase > MathF.PI)
                phase -= MathF.Tau;
        }
    }

    /// <summary>A band of noise that is about as strong as a plain tone, however wide it is.</summary>
    public void Noise(Span<float> wave, float hertz, float q, Random random)
    {
        // A state-variable filter, then one more pole to take the hiss off the top.
        var g = MathF.Tan(MathF.PI * hertz / Mixer.SampleRate);
        var feedback = 1 / (1 + g * (g + 1 / q));
        var smoothing = 1 - MathF.Exp(-MathF.Tau * 1.5f * hertz / Mixer.SampleRate);
        var makeUp = MathF.Sqrt(1.5f / (g * q));
        for (var i = 0; i < wave.Length; i++)
        {
            var passed = feedback * (band + g * (2 * random.NextSingle() - 1 - low));
            band = 2 * passed - band;
            low += 2 * g * passed;
            smoothed += smoothing * (passed - smoothed);
            wave[i] = makeUp * smoothed;
        }
    }
}
