namespace Brisketvale.Dev;

/// <summary>Measures a sound for what an ear would mind: a level out of line, clipping, clicks, a hole in a loop.</summary>
public static class SoundFaults
{
    private const float SoftestLufs = -24;
    private const float LoudestLufs = -10;
    private const float HighestPeak = -1;
    private const double ShortestLoopSeconds = 30;

    /// <summary>How far a loop's loudness may range, in decibels, measured over about a bar.</summary>
    private const float WidestSwell = 7;
    private const double SwellSeconds = 2;

    // A click is a corner in the wave that can be heard and is far sharper than any in the 2 ms on either side.
    private const float FaintestClick = 0.004f;
    private const float ClickContrast = 3;
    private const int ClickWidth = 2;
    private const int ClickSurroundings = Mixer.SampleRate / 500;

    /// <param name="isMusic">Music must take its time to come round again; an effect's loop is held only while it lasts.</param>
    public static IEnumerable<string> Of(Sound sound, bool isMusic)
    {
        var stereo = sound.Synthesise();
        if (Levels.Loudest(stereo) is not (>= SoftestLufs and <= LoudestLufs) and var loudness)
            yield return $"its loudness of {loudness:0.#} LUFS is outside {SoftestLufs} to {LoudestLufs}";
        if (Levels.Peak(stereo) is > HighestPeak and var peak)
            yield return $"it peaks at {peak:0.#} dB, too near clipping";
        if ((FirstClick(stereo, 0, sound.Loops) ?? FirstClick(stereo, 1, sound.Loops)) is { } frame)
            yield return sound.Loops && frame <= 0
                ? "it clicks at the loop's seam"
                : $"it clicks at {(double)frame / Mixer.SampleRate:0.000} s";
        if (!sound.Loops)
            yield break;
        if (isMusic && sound.Seconds < ShortestLoopSeconds)
            yield return $"it repeats sooner than every {ShortestLoopSeconds} s";
        else if (Swell(stereo) is > WidestSwell and var swell)
            yield return $"its loudness ranges over {swell:0.#} dB";
    }

    private static float Swell(float[] loop)
    {
        var acrossTheSeam = loop.Take((int)(2 * SwellSeconds * Mixer.SampleRate));
        // The last window is short of samples.
        var levels = Levels.Loudness([.. loop, .. acrossTheSeam], SwellSeconds).SkipLast(1).ToList();
        return levels.Max() - levels.Min();
    }

    /// <summary>A loop is surrounded by itself, any other sound by silence.</summary>
    private static int? FirstClick(float[] stereo, int channel, bool loops)
    {
        var frames = stereo.Length / 2;
        for (var frame = 0; frame <= frames; frame++)
            if (Corner(frame) is > FaintestClick and var corner && StandsOut(frame, corner))
                return frame;
        return null;

        bool StandsOut(int frame, float corner)
        {
            for (var away = ClickWidth + 1; away <= ClickSurroundings; away++)
                if (ClickContrast * Math.Max(Corner(frame - away), Corner(frame + away)) > corner)
                    return false;
            return true;
        }

        float Corner(int frame) => Math.Abs(Sample(frame - 1) - 2 * Sample(frame) + Sample(frame + 1));

        float Sample(int frame) =>
            loops || (frame >= 0 && frame < frames) ? stereo[2 * ((frame + frames) % frames) + channel] : 0;
    }
}
