/*
 * Feeds synthetic 200 Hz hums to SoundFaults and checks which faults are named for level, cut and
 * looping. One second holds 200 whole cycles and ends at zero, while 0.501 s holds 100.2 and ends
 * mid-wave, which clicks, or shows as a seam when looped.
 */
namespace Brisketvale.Tests;

public class SoundFaultsTests
{
    [Theory]
    [InlineData(0.08, 1, false, null)]
    [InlineData(0.004, 1, false, "loudness")]
    [InlineData(0.99, 1, false, "clipping")]
    [InlineData(0.08, 0.501, false, "clicks at 0.501 s")]
    [InlineData(0.08, 1, true, "repeats sooner")]
    [InlineData(0.08, 0.501, true, "seam")]
    public void A_hum_is_judged_by_its_level_and_by_where_it_is_cut(
        double level,
        double seconds,
        bool loops,
        string? fault
    )
    {
        var faults = SoundFaults.Of(Hum(seconds, loops, _ => level), isMusic: true);
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, string.Join('\n', faults));
    }

    /// <summary>
    /// The last three of thirty seconds drop from 0.08 to 0.01, about 18 dB, and this must be the
    /// single fault.
    /// </summary>
    [Fact]
    public void A_hole_in_a_loop_is_found() =>
        Assert.Contains(
            "ranges over",
            Assert.Single(SoundFaults.Of(Hum(30, true, time => time < 27 ? 0.08 : 0.01), isMusic: true))
        );

    /// <summary>
    /// Samples are interleaved stereo, so i / 2 gives both ears of a frame the same time.
    /// </summary>
    private static Sound Hum(double seconds, bool loops, Func<double, double> levelAt) =>
        new(
            "hum",
            seconds,
            loops,
            () =>
                [
                    .. from i in Enumerable.Range(0, 2 * (int)Math.Round(seconds * Mixer.SampleRate))
                    let time = (double)(i / 2) / Mixer.SampleRate
                    select (float)(levelAt(time) * Math.Sin(Math.Tau * 200 * time)),
                ]
        );
}
