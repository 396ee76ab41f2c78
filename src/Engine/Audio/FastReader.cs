namespace Brisketvale.Engine;

/// <summary>
/// Reads a sound faster than it was made. Whatever would then lie above the band that the output can hold would fold
/// back down as noise, so every sample passes a steep low-pass filter on its way, at a cut that falls with the speed.
/// And a sound sped up more than twice keeps below 10 kHz: the highs of its own that rise above it, a sizzle's among
/// them, are a whistle at the edge of hearing, not the sound gone fast.
/// </summary>
internal sealed class FastReader
{
    /// <summary>What the fastest voices keep, at the output's pitch.</summary>
    private const float HighestHertz = 10_000;

    /// <summary>What a voice at the sound's own speed could keep: nearly half the sample rate.</summary>
    private const float WholeBand = 0.45f * Mixer.SampleRate;

    // Four sections make a Butterworth filter of the eighth order: 48 dB an octave.
    private static readonly float[] qualities = [0.5098f, 0.6013f, 0.9000f, 2.5629f];

    private readonly Section[] sections = new Section[4];
    private float tunedTo;
    private int newest = -1;
    private (float Left, float Right) previous;
    private (float Left, float Right) latest;

    /// <summary>Sets the cut for a speed, on the output's thread, which alone uses the filter.</summary>
    public void Tune(float pitch)
    {
        if (pitch == tunedTo)
            return;
        tunedTo = pitch;
        // The cut is at the sound's own pitch, which the voice raises by its speed.
        var hertz = Math.Max(HighestHertz, WholeBand / pitch) / pitch;
        for (var i = 0; i < sections.Length; i++)
            sections[i].Design(hertz, qualities[i]);
    }

    /// <summary>Forgets what passed, for a voice that has jumped.</summary>
    public void Restart() => newest = -1;

    /// <summary>The filtered sound between a frame and the next, feeding the filter every frame up to them.</summary>
    public (float Left, float Right) Read(short[] samples, int frame, float between)
    {
        var frames = samples.Length / 2;
        var wanted = (frame + 1) % frames;
        var ahead = (wanted - newest + frames) % frames;
        if (newest < 0 || ahead > 2 * tunedTo + 2)
        {
            for (var i = 0; i < sections.Length; i++)
                sections[i].Clear();
            (newest, ahead) = ((wanted - 2 + frames) % frames, 2);
        }
        for (; ahead > 0; ahead--)
        {
            newest = (newest + 1) % frames;
            var (left, right) = ((float)samples[2 * newest], (float)samples[2 * newest + 1]);
            for (var i = 0; i < sections.Length; i++)
                (left, right) = sections[i].Next(left, right);
            (previous, latest) = (latest, (left, right));
        }
        return (float.Lerp(previous.Left, latest.Left, between), float.Lerp(previous.Right, latest.Right, between));
    }

    /// <summary>A low-pass biquad for both ears.</summary>
    private struct Section
    {
        private float b0,
            b1,
            b2,
            a1,
            a2;
        private float left1,
            left2,
            right1,
            right2;

        public void Design(float hertz, float quality)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * hertz / Mixer.SampleRate);
            var alpha = sine / (2 * quality);
            var a0 = 1 + alpha;
            (b1, a1, a2) = ((1 - cosine) / a0, -2 * cosine / a0, (1 - alpha) / a0);
            (b0, b2) = (b1 / 2, b1 / 2);
        }

        public void Clear() => (left1, left2, right1, right2) = (0, 0, 0, 0);

        public (float, float) Next(float left, float right) =>
            (Filter(left, ref left1, ref left2), Filter(right, ref right1, ref right2));

        private readonly float Filter(float input, ref float first, ref float second)
        {
            var output = b0 * input + first;
            first = b1 * input - a1 * output + second;
            second = b2 * input - a2 * output;
            return output;
        }
    }
}
