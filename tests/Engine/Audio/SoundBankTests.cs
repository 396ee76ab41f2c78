/*
 * Checks that a tune written as text has the right pitch, loudness and timing once synthesised,
 * and that mistakes in it are reported by file and line. The tests pass a small table to Read,
 * which mounts it beside a one-instrument file, loads the tune and takes the mount away again.
 * They then measure the interleaved stereo samples or compare the exception's message.
 */
using System.Text;

namespace Brisketvale.Tests;

public class SoundBankTests : StageFixture
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    [InlineData("A3>A4", 317)]
    public void Notes_are_in_tune_and_brought_to_the_set_loudness(string note, int cycles)
    {
        var stereo = Read($"Tune bar=1 room=0 loudness=-23\n  plain | {note}").Synthesise();
        var left = stereo.Where((_, i) => i % 2 == 0).Take(Mixer.SampleRate).ToList();
        // A rise through zero marks one cycle, so one second of samples counts the hertz. A3>A4
        // slides by equal ratios and averages 220 / ln 2, about 317; a slide even in hertz would
        // give 330.
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => a < 0 && b >= 0).Count(rises => rises), cycles - 1, cycles + 1);
        Assert.Equal(-23, Levels.Loudest(stereo), 0.1f);
    }

    [Theory]
    [InlineData("", "| C5 . x - | . C5+E5 . .", "#.##.#..")]
    [InlineData("loop=2", "| C5 . x .", "#.#.#.#.")]
    [InlineData("loop=2", "at=2 | C5 x . .", "....##..")]
    [InlineData("loop=2", "at=2 delay=0.5 | . C5 - .", "#......#")]
    public void Steps_share_their_bar_and_a_loop_wraps_round(string settings, string track, string heard)
    {
        var stereo = Read($"Tune bar=1 room=0 {settings}\n  plain {track}").Synthesise();
        // At 48,000 frames a second, 24,000 interleaved values are a quarter of the bar, and
        // 12,000 more reach its middle. With delay=0.5 a note in quarters 5 and 6 moves to 7 and,
        // round the loop, to 0.
        var quarters = Enumerable.Range(0, 8).Select(i => stereo.Skip(i * 24_000 + 12_000).Take(400));
        Assert.Equal(
            heard,
            string.Concat(quarters.Select(quarter => quarter.Any(sample => sample > 0.01f) ? '#' : '.'))
        );
    }

    [Theory]
    [InlineData("Tune\n  plain | H4", "2: \"H4\" is no note")]
    [InlineData("Tune\n  kazoo | C4", "2: no instrument \"kazoo\"")]
    [InlineData("Tune rom=1\n  plain | C4", "1: unknown key \"rom\"")]
    [InlineData("Tune\n  plain pan=2 | C4", "2: \"2\" is no valid pan")]
    [InlineData("Tune loop=3\n  plain | C4\n    | D4", "2: 2 bars do not fill a loop of 3")]
    [InlineData("Tune\n  plain | C4\nTune", "3: \"Tune\" is written twice")]
    public void A_slip_in_a_table_is_named_with_its_line(string table, string fault) =>
        Assert.Equal($"tunes/one.txt:{fault}", Assert.Throws<InvalidDataException>(() => Read(table)).Message);

    private static Sound Read(string table)
    {
        var source = new Texts(new() { ["tunes/one.txt"] = table, ["sounds/instruments.txt"] = "plain\n  tone" });
        Assets.Mount(source);
        // Faulty tables throw here, and the finally keeps their mount from outlasting the test.
        try
        {
            return new SoundBank("tunes")["Tune"];
        }
        finally
        {
            Assets.Unmount(source);
        }
    }

    private sealed class Texts(Dictionary<string, string> files) : IAssetSource
    {
        public byte[]? Read(string path) => files.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : null;

        public IEnumerable<string> List(string folder) => files.Keys.Where(path => path.StartsWith(folder));
    }
}
