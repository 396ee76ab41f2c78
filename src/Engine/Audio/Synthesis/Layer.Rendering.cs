/*
 * Renders a layer into a buffer that the other layers share, so samples are added and not
 * overwritten. A steady layer is one pass through AddSteady under the layer's own envelope. A
 * layer of grains makes that pass once for each grain, with the short grain envelope, at the pitch
 * and level of the moment the grain begins.
 */
namespace Brisketvale.Engine;

internal sealed partial class Layer
{
    /// <summary>Pitch and level are worked out once in so many samples; the level is ramped in between.</summary>
    private const int Block = 16;

    private const float SampleSeconds = 1f / Mixer.SampleRate;
    private const float HighestHertz = 14_000;

    public void AddTo(Span<float> mono, Note note, Random random)
    {
        if (grainsPerSecond == 0)
        {
            AddSteady(mono, note, envelope, gain, detune: 1, random);
            return;
        }
        // The gaps are random, from 0 to 2 / grainsPerSecond: at 50 grains a second they average
        // 20 ms and stay below 40.
        for (var time = 0f; time < envelope.Length(note.Seconds); time += 2 * random.NextSingle() / grainsPerSecond)
        {
            var hertz = PitchAt(note, time);
            var level = gain * envelope.At(time, note.Seconds) * float.Lerp(0.25f, 1, random.NextSingle());
            var detune = Semitones(spread * (2 * random.NextSingle() - 1));
            var grain = note with { Hertz = hertz, EndHertz = hertz };
            AddSteady(mono[Mixer.Frames(time)..], grain, GrainEnvelope, level, detune, random);
        }
    }

    private void AddSteady(Span<float> mono, Note note, Envelope shape, float level, float detune, Random random)
    {
        var length = Math.Min(mono.Length, Mixer.Frames(shape.Length(note.Seconds)));
        Span<float> wave = stackalloc float[Block];
        var oscillator = new Oscillator();
        var from = 0f;
        for (var start = 0; start + Block <= length; start += Block)
        {
            var time = (start + Block) * SampleSeconds;
            var wobble = MathF.Sin(MathF.Tau * wobbleHertz * time);
            var hertz = (fixedHertz > 0 ? fixedHertz : ratio * PitchAt(note, time)) * detune;
            hertz *= Semitones(bend * MathF.Exp(-time / settle) + vibrato * wobble);
            if (isNoise)
                oscillator.Noise(wave, Math.Min(hertz, HighestHertz), q, random);
            else
                oscillator.Tone(wave, hertz, Audible(hertz), MathF.Exp(-damping * time));
            // The last whole block ramps to zero and the samples after it stay untouched: of 40
            // samples, the block at 16 is the last, as another would end at 48.
            var isLast = start + 2 * Block > length;
            var to = isLast ? 0 : level * shape.At(time, note.Seconds) * (1 - tremolo * (1 - wobble) / 2);
            for (var i = 0; i < Block; i++)
                mono[start + i] += wave[i] * (from + (to - from) * i / Block);
            from = to;
        }
    }

    /// <summary>
    /// Leaves out partials above the limit: a tone of 440 Hz keeps 31 at most, one above 14 kHz
    /// none.
    /// </summary>
    private ReadOnlySpan<float> Audible(float hertz) =>
        harmonics.AsSpan(0, (int)Math.Min(harmonics.Length, HighestHertz / hertz));

    /// <summary>
    /// Glides by equal ratios in equal times, so 220 to 880 Hz passes 440 halfway; after the held
    /// time the end pitch stays.
    /// </summary>
    private static float PitchAt(Note note, float time) =>
        note.Hertz * MathF.Pow(note.EndHertz / note.Hertz, Math.Min(1, time / note.Seconds));

    private static float Semitones(float count) => MathF.Pow(2, count / 12);
}
