/*
 * Reads a layer's settings from one table line into fields that then stay fixed, and works out how
 * long the layer sounds. The instrument sizes its buffer by that length before rendering, so it
 * must cover whatever rendering adds. Tones use the harmonics and the damping, noise uses q, and
 * the other settings serve both.
 */
namespace Brisketvale.Engine;

/// <summary>One ingredient of an instrument: a tone or a band of noise, either steady or scattered as grains.</summary>
internal sealed partial class Layer
{
    private const float Endless = float.PositiveInfinity;
    private const float UsualRelease = 0.05f;

    private readonly bool isNoise;
    private readonly float gain;
    private readonly Envelope envelope;
    private readonly float ratio;
    private readonly float fixedHertz;
    private readonly float bend;
    private readonly float settle;
    private readonly float vibrato;
    private readonly float tremolo;
    private readonly float wobbleHertz;
    private readonly float[] harmonics;
    private readonly float damping;
    private readonly float q;
    private readonly float grainsPerSecond;
    private readonly float grainSeconds;
    private readonly float spread;

    public Layer(ScoreLine line)
    {
        isNoise = line.Name switch
        {
            "tone" => false,
            "noise" => true,
            _ => throw line.Fault($"a layer is a tone or a noise, not \"{line.Name}\""),
        };
        gain = line.Gain("gain");
        // Without a decay, a note holds its level and by default fades over 50 ms once let go.
        // With one, it rings for attack plus decay however briefly it was held, unless a release
        // is written.
        var decay = line.Number("decay", Endless, Envelope.ShortestRamp);
        envelope = new(
            line.Number("attack", 0.002f, Envelope.ShortestRamp),
            decay,
            line.Number("release", decay == Endless ? UsualRelease : Endless, Envelope.ShortestRamp)
        );
        ratio = line.Number("ratio", 1);
        fixedHertz = line.Number("hz", 0);
        bend = line.Number("bend", 0, min: -60, max: 60);
        settle = line.Number("settle", 0.02f, Envelope.ShortestRamp);
        vibrato = line.Number("vibrato", 0);
        tremolo = line.Number("tremolo", 0, max: 1);
        wobbleHertz = line.Number("rate", 5);
        // The leading 1 is the fundamental, so the first written overtone is the second harmonic.
        harmonics = [1, .. line.Numbers("overtones")];
        damping = line.Number("damping", 0);
        q = line.Number("q", 1, min: 0.1f);
        grainsPerSecond = line.Number("grains", 0);
        grainSeconds = line.Number("grain", 0.02f, Envelope.ShortestRamp);
        spread = line.Number("spread", 0);
        line.EnsureAllRead();
    }

    /// <summary>How long this layer sounds for a note that is held so long.</summary>
    public float Length(float held) => envelope.Length(held) + (grainsPerSecond > 0 ? GrainEnvelope.Length(0) : 0);

    /// <summary>
    /// A decay of 20 ms gets an attack of 1 ms, so the grain lasts 21 ms; the endless release makes
    /// the held time irrelevant.
    /// </summary>
    private Envelope GrainEnvelope => new(Math.Max(Envelope.ShortestRamp, grainSeconds / 20), grainSeconds, Endless);
}
