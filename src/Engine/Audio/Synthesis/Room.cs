namespace Brisketvale.Engine;

/// <summary>The echo of a small, soft room: damped combs side by side, smeared by all-pass filters.</summary>
internal sealed class Room
{
    /// <summary>How long a sound is given, after its last note, for the echo to die.</summary>
    public const float Tail = 0.35f;

    private const float DecaySeconds = 0.9f;
    private const float Absorption = 0.45f;
    private const float Diffusion = 0.55f;
    private const float RumbleCut = 0.03f;

    // Lengths in samples, with no common factors so that no pitch rings out. The right ear's are a little longer.
    private const int EarOffset = 46;
    private static readonly int[] CombLengths = [1187, 1327, 1481, 1613, 1759, 1913];
    private static readonly int[] AllPassLengths = [241, 379, 557];

    private readonly Echo[] combs;
    private readonly Echo[] allPasses;
    private float rumble;

    private Room(int ear)
    {
        combs = Array.ConvertAll(CombLengths, length => new Echo(length + ear * EarOffset));
        allPasses = Array.ConvertAll(AllPassLengths, length => new Echo(length + ear * EarOffset));
    }

    public static void Apply(float[] stereo, float amount, bool loops)
    {
        var (left, right) = (new Room(0), new Room(1));
        // A loop begins with the echo of its own ending.
        var runUp = loops ? Math.Min(stereo.Length, 2 * Mixer.Frames(2 * DecaySeconds)) : 0;
        for (var i = stereo.Length - runUp; i < stereo.Length; i += 2)
            _ = (left.Next(stereo[i]), right.Next(stereo[i + 1]));
        for (var i = 0; i < stereo.Length; i += 2)
        {
            stereo[i] += amount * left.Next(stereo[i]);
            stereo[i + 1] += amount * right.Next(stereo[i + 1]);
        }
    }

    private float Next(float dry)
    {
        // Bass stays dry, or it would turn to mud.
        rumble += RumbleCut * (dry - rumble);
        var wet = 0f;
        foreach (var comb in combs)
            wet += comb.Comb(dry - rumble);
        foreach (var allPass in allPasses)
            wet = allPass.AllPass(wet);
        return wet / 2;
    }

    private sealed class Echo(int length)
    {
        private readonly float[] line = new float[length];
        private readonly float feedback = Levels.FromDecibels(-60f * length / (DecaySeconds * Mixer.SampleRate));
        private float dulled;
        private int at;

        public float Comb(float input)
        {
            var late = line[at];
            dulled = late + Absorption * (dulled - late);
            Push(input + feedback * dulled);
            return dulled;
        }

        public float AllPass(float input)
        {
            var late = line[at];
            var fed = input + Diffusion * late;
            Push(fed);
            return late - Diffusion * fed;
        }

        private void Push(float sample)
        {
            line[at] = sample;
            if (++at == line.Length)
                at = 0;
        }
    }
}
