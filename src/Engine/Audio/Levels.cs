namespace Brisketvale.Engine;

/// <summary>Measures stereo samples, in decibels below full scale, and loudness in LUFS as ITU-R BS.1770 weighs it.</summary>
public static class Levels
{
    /// <summary>About the time over which the ear sums up a short sound.</summary>
    private const double Moment = 0.15;

    private const int SlicesPerWindow = 10;

    // The standard's gating: blocks of 400 ms, each 100 ms after the last; the silent ones, then those 10 LU
    // below the loudness of the rest, are left out.
    private const double GatingBlockSeconds = 0.4;
    private const int SlicesPerGatingBlock = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    private static readonly double[] ButterworthQualities = [0.5098, 0.6013, 0.9000, 2.5629];

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Peak(float[] stereo) => 20 * MathF.Log10(stereo.Max(Math.Abs));

    /// <summary>The loudness of the loudest moment.</summary>
    public static float Loudest(float[] stereo) => Loudness(stereo, Moment).Max();

    /// <summary>Loudness through a window that slides along the sound.</summary>
    public static IEnumerable<float> Loudness(float[] stereo, double windowSeconds) =>
        Windows(stereo, windowSeconds, SlicesPerWindow, pad: true).Select(power => (float)Lufs(power));

    /// <summary>The integrated loudness of the whole, gated as the standard says; silence reads -70.</summary>
    public static float Integrated(float[] stereo)
    {
        var blocks = Windows(stereo, GatingBlockSeconds, SlicesPerGatingBlock, pad: false)
            .Where(power => Lufs(power) > AbsoluteGate)
            .ToList();
        if (blocks.Count == 0)
            return (float)AbsoluteGate;
        var gate = Lufs(blocks.Average()) + RelativeGate;
        return (float)Lufs(blocks.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>The share of the power that lies above a pitch, in decibels of the whole.</summary>
    public static float ShareAbove(float[] stereo, float hertz)
    {
        var (above, all) = (0.0, 0.0);
        for (var channel = 0; channel < 2; channel++)
        {
            // A Butterworth high-pass of the eighth order, in four sections.
            Biquad[] sections = [.. ButterworthQualities.Select(quality => Biquad.HighPass(hertz, quality))];
            for (var i = channel; i < stereo.Length; i += 2)
            {
                var high = (double)stereo[i];
                for (var section = 0; section < sections.Length; section++)
                    high = sections[section].Next(high);
                (above, all) = (above + high * high, all + (double)stereo[i] * stereo[i]);
            }
        }
        return (float)(10 * Math.Log10(above / all));
    }

    private static double Lufs(double power) => 10 * Math.Log10(power) - 0.691;

    /// <summary>
    /// The weighted power, summed over both ears, of windows of so many slices, each a slice after the last.
    /// Padded, the last windows reach past the end, and a sound shorter than a window still has one.
    /// </summary>
    private static IEnumerable<double> Windows(float[] stereo, double windowSeconds, int slices, bool pad)
    {
        var slice = Mixer.Frames(windowSeconds / slices);
        var energy = new double[pad ? Math.Max(slices, stereo.Length / 2 / slice + 1) : stereo.Length / 2 / slice];
        for (var channel = 0; channel < 2; channel++)
        {
            // The standard's two filters at 48 kHz, which weigh each pitch as the ear does.
            var shelf = new Biquad(
                1.53512485958697,
                -2.69169618940638,
                1.19839281085285,
                -1.69065929318241,
                0.73248077421585
            );
            var lowCut = new Biquad(1, -2, 1, -1.99004745483398, 0.99007225036621);
            for (var i = channel; i < 2 * energy.Length * slice && i < stereo.Length; i += 2)
            {
                var heard = lowCut.Next(shelf.Next(stereo[i]));
                energy[i / 2 / slice] += heard * heard;
            }
        }
        return Enumerable
            .Range(0, Math.Max(0, energy.Length - slices + 1))
            .Select(first => energy.Skip(first).Take(slices).Sum() / (slice * slices));
    }

    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double first;
        private double second;

        public static Biquad HighPass(double hertz, double quality)
        {
            var (sine, cosine) = Math.SinCos(Math.Tau * hertz / Mixer.SampleRate);
            var alpha = sine / (2 * quality);
            var a0 = 1 + alpha;
            var b0 = (1 + cosine) / 2 / a0;
            return new(b0, -2 * b0, b0, -2 * cosine / a0, (1 - alpha) / a0);
        }

        public double Next(double input)
        {
            var output = b0 * input + first;
            first = b1 * input - a1 * output + second;
            second = b2 * input - a2 * output;
            return output;
        }
    }
}
