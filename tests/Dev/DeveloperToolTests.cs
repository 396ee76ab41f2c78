/*
 * Tries developer helpers on small inputs: a converter that pads pictures to sides fit for blocks
 * of four, a collector that keeps a file of distinct texts, and the step that settles a game on
 * its map.
 */
using SkiaSharp;

namespace Brisketvale.Tests;

public class DeveloperToolTests
{
    /// <summary>
    /// With 512, it is the size after shrinking the longer side to 512 that must come out in fours:
    /// 510 would shrink to about 261, while 515 shrinks to 263.7, which rounds to 264. So 515
    /// itself need not divide by four.
    /// </summary>
    [Theory]
    [InlineData(10, 8, null, 12, 8)]
    [InlineData(1000, 500, 512, 1000, 500)]
    [InlineData(1000, 510, 512, 1000, 515)]
    [InlineData(510, 1000, 512, 515, 1000)]
    public void Sides_come_out_as_multiples_of_four(
        int width,
        int height,
        int? shrunkTo,
        int newWidth,
        int newHeight
    ) =>
        Assert.Equal(
            (newWidth, newHeight),
            new SpriteCompressionResolutionConverter(4, shrunkTo).SizeFor(width, height)
        );

    [Fact]
    public void Padding_is_clear_and_lies_above_and_to_the_right()
    {
        var converter = new SpriteCompressionResolutionConverter(4, null);
        using var source = new SKBitmap(3, 2);
        source.Erase(SKColors.Red);
        var png = converter.Convert(source.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;

        using var padded = SKBitmap.Decode(png);
        // Pixels run row by row from the top: 3 by 2 became 4 by 4, with two clear rows first and
        // a clear last column.
        Assert.Equal("........###.###.", string.Concat(padded.Pixels.Select(pixel => pixel.Alpha > 0 ? '#' : '.')));
        // Null means that the picture fits already and nothing is to be written.
        Assert.Null(converter.Convert(png));
        Assert.Throws<InvalidDataException>(() => converter.Convert([1, 2, 3]));
    }

    [Fact]
    public void The_collector_extends_its_file_with_new_lines_only()
    {
        using var folder = new ScratchDataFolder();
        File.WriteAllText(folder["texts.txt"], "Play\n12\nPlay");
        var collector = new MultiLanguageTextCollector(folder["texts.txt"]);
        // Texts are split into lines; blank lines, bare numbers, tagged text and repeats are
        // dropped, and the file's own old lines are cleaned likewise.
        foreach (var text in new[] { "", "Next\n \nPlay\n7", "<color=red>Hot</color>", "Next" })
            collector.AddThisText(text);
        collector.WriteAllText();
        Assert.Equal("Play\nNext", File.ReadAllText(folder["texts.txt"]));
    }

    [Fact]
    public void Settling_on_the_map_opens_and_claims_a_finished_trucks_gift() =>
        InGame(
            // A game killed on the finished truck's gift shows it again at the next launch.
            Saves.OnMap(10).WithStars(10, 3).With(DBKeys.BoxKeyCounter, 10),
            game =>
            {
                game.SettleOnMap();
                // A missing panel could also mean that it never opened, so the saved truck number
                // is checked too.
                Assert.Null(Scenes.Find<GiftOpenPAnel>());
                Assert.Equal(2, MyDB.GetIntData(DBKeys.LastTruckUnlocked));
            }
        );
}
