namespace Brisketvale.Engine;

public sealed partial class Voice
{
    // Every change of level is a ramp, since a step would click. The rise is short to keep attacks crisp.
    private const float RisePerFrame = 1 / (0.002f * Mixer.SampleRate);

    private double cursor;
    private float gain;
    private float fallPerFrame = 1 / (QuickFade * Mixer.SampleRate);
    private FastReader? fastReader;

    /// <summary>The output has nothing more to take from this voice, not even a fade.</summary>
    internal bool IsDrained => isStopped ? gain == 0 : !Loops && cursor >= Math.Floor(Sound.Seconds * Mixer.SampleRate);

    /// <summary>Moves the output to where the game believes this voice to be.</summary>
    internal void CatchUp()
    {
        (cursor, gain) = (Position * Mixer.SampleRate, 0);
        fastReader?.Restart();
    }

    internal void AddTo(Span<float> stereo, bool isSuspended)
    {
        if (Sound.ReadySamples is not { } samples)
            return;
        var frames = samples.Length / 2;
        var isHalting = isStopped || IsPaused || isSuspended;
        var target = isHalting ? 0 : Volume * Bus.Gain;
        var pitch = Pitch;
        var reader = pitch > 1 ? fastReader : null;
        reader?.Tune(pitch);
        for (var i = 0; i < stereo.Length && !(isHalting && gain == 0); i += 2)
        {
            if (cursor >= frames && !Loops)
            {
                gain = 0;
                return;
            }
            if (cursor >= frames)
                cursor %= frames;
            gain = Math.Clamp(target, gain - fallPerFrame, gain + RisePerFrame);
            var frame = (int)cursor;
            var between = (float)(cursor - frame);
            var scale = gain / short.MaxValue;
            if (reader is null)
            {
                var (here, next) = (frame * 2, (frame + 1) % frames * 2);
                stereo[i] += scale * float.Lerp(samples[here], samples[next], between);
                stereo[i + 1] += scale * float.Lerp(samples[here + 1], samples[next + 1], between);
            }
            else
            {
                var (left, right) = reader.Read(samples, frame, between);
                stereo[i] += scale * left;
                stereo[i + 1] += scale * right;
            }
            cursor += pitch;
        }
    }
}
