/*
 * Feeds generated tones to the loudness meter and expects the reading within 0.1. One ear alone
 * has half the power, so it needs -20 to read what both ears read at -23. Quiet stretches around a
 * louder one must not pull the result down, and a tone at -80 reads as the floor of -70.
 */
namespace Brisketvale.Tests;

public class LevelsTests
{
    /// <summary>The meter's own test signals: 1 kHz sines, stereo unless one ear alone, in parts of so many seconds.</summary>
    [Theory]
    [InlineData(-23.0, false, "-23:20")]
    [InlineData(-23.0, true, "-20:20")]
    [InlineData(-33.0, false, "-33:20")]
    [InlineData(-23.0, false, "-36:10 -23:60 -36:10")]
    [InlineData(-23.0, false, "-72:10 -36:10 -23:60 -36:10 -72:10")]
    [InlineData(-70.0, false, "-80:5")]
    public void Integrated_loudness_reads_the_standards_tones(double lufs, bool oneEar, string parts)
    {
        var stereo = parts
            .Split(' ')
            .Select(part => part.Split(':').Select(double.Parse).ToArray())
            .SelectMany(part => Sine(part[0], part[1], oneEar))
            .ToArray();
        Assert.Equal(lufs, Levels.Integrated(stereo), 0.1);
    }

    /// <summary>
    /// Decibels become amplitude as 10^(dbfs / 20), so -20 gives 0.1. Samples come in pairs, left
    /// then right.
    /// </summary>
    private static IEnumerable<float> Sine(double dbfs, double seconds, bool oneEar)
    {
        var amplitude = Math.Pow(10, dbfs / 20);
        for (var frame = 0; frame < seconds * Mixer.SampleRate; frame++)
        {
            var sample = (float)(amplitude * Math.Sin(Math.Tau * 1000 * frame / Mixer.SampleRate));
            yield return sample;
            yield return oneEar ? 0 : sample;
        }
    }
}
