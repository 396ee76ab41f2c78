/*
 * Checks the mixer's timing, volumes, pitch, fades, limiting and background synthesis. Advance
 * moves the game's time, which decides whether a voice still plays, while Record and Render give
 * the samples that are heard. Most tests play a constant level, so that any change in the output
 * is the mixer's doing. Samples are interleaved stereo, two to a frame.
 */
namespace Brisketvale.Tests;

public class MixerTests
{
    private const float Level = 0.5f;

    private readonly Mixer mixer = new();

    /// <summary>
    /// A sound of one second at pitch 5 lasts 0.2 s, hence the times on either side of it. The
    /// synthesis throws, so asking whether a voice plays must not need its samples.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.99, true)]
    [InlineData(1, false, 1.01, false)]
    [InlineData(5, false, 0.19, true)]
    [InlineData(5, false, 0.21, false)]
    [InlineData(1, true, 7.5, true)]
    public void A_voice_lasts_by_the_games_time_and_costs_no_synthesis(
        float pitch,
        bool loops,
        double after,
        bool plays
    )
    {
        var voice = mixer.Effects.Play(new("unheard", 1, loops, () => throw new("Nothing renders")), pitch);
        mixer.Advance(after);
        Assert.Equal(plays, voice.IsPlaying);
        Assert.Equal(plays, mixer.Effects.Playing.Any());
    }

    [Fact]
    public void Each_bus_has_its_own_volume_and_mute()
    {
        mixer.Music.Volume = 0.2f;
        mixer.Music.Play(Steady());
        mixer.Effects.Play(Steady());
        // Music gives 0.2 * 0.5 = 0.1 and effects 0.5, which add up to 0.6. The last sample is
        // read, after any fade at the start.
        Assert.Equal(0.6f, mixer.Record(0.1)[^1], 0.001f);
        mixer.Effects.IsMuted = true;
        Assert.Equal(0.1f, mixer.Record(0.1)[^1], 0.001f);
        mixer.Music.IsMuted = true;
        Assert.Equal(0, mixer.Record(0.1).Max());
    }

    [Fact]
    public void Pitch_speeds_the_output_up()
    {
        mixer.Effects.Play(Steady(), pitch: 4);
        var lastHeard = Array.FindLastIndex(mixer.Record(1), sample => sample > 0);
        Assert.Equal(0.25, lastHeard / 2.0 / Mixer.SampleRate, 0.001);
    }

    /// <summary>
    /// At pitch 5 the tones become 5000 and 35000 Hz. The second is too high for the output and
    /// must vanish, not come back as a lower tone.
    /// </summary>
    [Theory]
    [InlineData(1000, Level)]
    [InlineData(7000, 0)]
    public void A_fast_voice_keeps_what_it_can_hold_and_folds_nothing_back(float hertz, float heard)
    {
        var tone = new Sound(
            "tone",
            1,
            false,
            () =>
                [
                    .. from i in Enumerable.Range(0, 2 * Mixer.SampleRate)
                    select Level * MathF.Sin(MathF.Tau * hertz * (i / 2) / Mixer.SampleRate),
                ]
        );
        mixer.Effects.Play(tone, pitch: 5);
        var output = mixer.Record(0.15);
        // Measures the second half, to leave out the start.
        Assert.Equal(heard, output[(output.Length / 2)..].Max(), 0.02f);
    }

    [Fact]
    public void Starting_pausing_muting_and_stopping_never_click()
    {
        // Made ready first, so that the wait for synthesis doesn't blur the first fade.
        var voice = mixer.Effects.Play(Ready(Steady()));
        List<float> output = [0];
        (Action Change, float Level)[] steps =
        [
            (() => { }, Level),
            (() => mixer.Effects.SetPaused(true), 0),
            (() => mixer.Effects.SetPaused(false), Level),
            (() => mixer.Effects.IsMuted = true, 0),
            (() => mixer.Effects.IsMuted = false, Level),
            (() => mixer.IsSuspended = true, 0),
            (() => mixer.IsSuspended = false, Level),
            (voice.Stop, 0),
        ];
        foreach (var (change, level) in steps)
        {
            change();
            mixer.Advance(0.02);
            output.AddRange(Pull(0.02));
            Assert.Equal(level, output[^1], 0.001f);
        }
        // A change of 0.5 in steps of at most 0.01 takes at least 50 of them, yet each fade must
        // be over within its 0.02 s. The leading zero in the list makes the first start count too.
        Assert.InRange(output.Zip(output.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
    }

    /// <summary>
    /// Twenty voices of 0.5 would add up to 10, and the output must stay loud but under 1.
    /// </summary>
    [Fact]
    public void A_pile_of_sounds_stays_below_full_scale()
    {
        for (var i = 0; i < 20; i++)
            mixer.Effects.Play(Steady());
        Assert.InRange(mixer.Record(0.1).Max(), 0.9f, 0.99f);
    }

    [Fact]
    public void The_device_loops_without_a_gap_or_an_allocation()
    {
        mixer.Music.Play(Ready(Steady(0.01))).Loops = true;
        // The first pull gets the fade-in and any first-time allocations out of the way. The
        // second render then covers ten laps of the 0.01 s sound, where a gap would lower the
        // minimum.
        var buffer = Pull(0.1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Render(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(Level, buffer.Min(), 0.001f);
    }

    [Fact]
    public void Nobody_waits_for_a_sound_to_be_made_and_it_is_heard_once_it_is()
    {
        using var mayFinish = new ManualResetEventSlim();
        var patience = TimeSpan.FromSeconds(30);
        Pull(0.01);
        // Were the synthesis to run inside Play, it would time out and yield no samples, and the
        // last check would fail.
        mixer.Effects.Play(new("slow", 1, false, () => mayFinish.Wait(patience) ? Steady().Synthesise() : []));
        mixer.Advance(0.01);
        Assert.Equal(0, Pull(0.01).Max());
        mayFinish.Set();
        Assert.True(SpinWait.SpinUntil(() => Pull(0.01).Max() > 0, patience));
    }

    /// <summary>A constant level, which is the worst case for clicks.</summary>
    private static Sound Steady(double seconds = 1) =>
        new("steady", seconds, false, () => [.. Enumerable.Repeat(Level, (int)(2 * seconds * Mixer.SampleRate))]);

    /// <summary>
    /// Plays the sound on a throwaway mixer, whose recording waits for the synthesis, so that the
    /// samples exist before the mixer under test asks for them.
    /// </summary>
    private static Sound Ready(Sound sound)
    {
        var other = new Mixer();
        other.Effects.Play(sound);
        other.Record(0);
        return sound;
    }

    /// <summary>
    /// Takes samples as a device would, through Render, which gives silence for a sound not made
    /// yet and doesn't wait.
    /// </summary>
    private float[] Pull(double seconds)
    {
        var stereo = new float[(int)(2 * seconds * Mixer.SampleRate)];
        mixer.Render(stereo);
        return stereo;
    }
}
