namespace Brisketvale.Engine;

/// <summary>Measures stereo samples, in decibels below full scale.</summary>
public static class Levels
{
    /// <summary>About the time over which the ear sums up a short sound.</summary>
    private const double Moment = 0.15;

    private const int SlicesPerWindow = 10;

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Peak(float[] stereo) => 20 * MathF.Log10(stereo.Max(Math.Abs));

    /// <summary>The loudness of the loudest moment.</summary>
    public static float Loudest(float[] stereo) => Loudness(stereo, Moment).Max();

    /// <summary>Loudness in LUFS (ITU-R BS.1770) through a window that slides along the sound.</summary>
    public static IEnumerable<float> Loudness(float[] stereo, double windowSeconds)
    {
        var slice = Mixer.Frames(windowSeconds / SlicesPerWindow);
        var energy = new double[Math.Max(SlicesPerWindow, stereo.Length / 2 / slice + 1)];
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
            for (var i = channel; i < stereo.Length; i += 2)
            {
                var heard = lowCut.Next(shelf.Next(stereo[i]));
                energy[i / 2 / slice] += heard * heard;
            }
        }
        return Enumerable
            .Range(0, energy.Length - SlicesPerWindow + 1)
            .Select(first => energy.Skip(first).Take(SlicesPerWindow).Sum() / (slice * SlicesPerWindow))
            .Select(power => (float)(10 * Math.Log10(power) - 0.691));
    }

    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double first;
        private double second;

        public double Next(double input)
        {
            var output = b0 * input + first;
            first = b1 * input - a1 * output + second;
            second = b2 * input - a2 * output;
            return output;
        }
    }
}
