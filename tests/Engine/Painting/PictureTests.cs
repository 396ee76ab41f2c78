/*
 * Checks how SVG pictures are loaded, cut into parts, recoloured, filled, sliced, baked and freed.
 * The tests mount small SVG texts with the fixture's Svg, get them through Art, draw them on a
 * screen of 100 by 100 pixels and read single pixels or the middles of its quarters. Art keeps its
 * bakes between frames, so the tests about baking first free them or count them over many frames.
 * Quarters are listed upper left, upper right, lower left, lower right, while y counts from the
 * bottom.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Brisketvale.Tests;

public class PictureTests : PaintingFixture
{
    private const string White = """<path d="M0 0h30v30H0z" fill="#FFF"/>""";
    /// <summary>
    /// The red border is 8 units wide, a little less than the slices of 10, so both of its edges
    /// fall inside the part that must not stretch.
    /// </summary>
    private const string RedBorder = """<path d="M0 0h30v30H0z" fill="#F00"/><path d="M8 8h14v14H8z" fill="#FF0"/>""";

    /// <summary>
    /// The hat is red at the upper left and the glove blue at the upper right. The boot is hidden
    /// in the whole picture, reuses the hat 15 units along and down, and takes its red from the
    /// group around it.
    /// </summary>
    private const string Parts = """
        <defs><path id="block" d="M0 0h15v15H0z"/></defs>
        <g fill="#FF0000">
          <use id="hat" href="#block"/>
          <g id="boot" display="none"><use href="#hat" x="15" y="15"/></g>
        </g>
        <use id="glove" href="#block" x="15" fill="#00f"/>
        """;

    [Fact]
    public void Parts_keep_their_place_and_style_and_can_be_recoloured_and_stacked()
    {
        var name = Svg(Parts);
        Show(Art.Get(name));
        Assert.Equal("FF0000 0000FF 000000 000000", Quarters());
        Show(Art.Get($"{name}#boot"));
        Assert.Equal("000000 000000 000000 FF0000", Quarters());
        Show(Swapped());
        Assert.Equal("000000 FF0000 000000 0000FF", Quarters());
        // Building the same stack and colours again gives the same object, so callers may ask for
        // it anew each time.
        Assert.Same(Swapped(), Swapped());

        // The two colours change places in one pass; one after the other, red to blue and then
        // blue to red, would leave both parts red. The glove's "#00f" matches "#0000FF", and case
        // does not matter.
        Picture Swapped() =>
            Art.Stack(Art.Get($"{name}#boot"), Art.Get($"{name}#glove"))
                .Recoloured(("#ff0000", "#0000FF"), ("#0000FF", "#FF0000"));
    }

    [Fact]
    public void A_part_asked_for_after_a_newer_file_came_is_taken_from_that_file()
    {
        var name = Svg(Parts);
        Show(Art.Get($"{name}#hat"));
        Assert.Equal("FF0000 000000 000000 000000", Quarters());
        // Mounting under the same name puts this file before the older one, whose hat has already
        // been drawn.
        Svg(Parts.Replace("#FF0000", "#00FF00"), name: name);
        Show(Art.Get($"{name}#boot"));
        Assert.Equal("000000 000000 000000 00FF00", Quarters());
    }

    [Fact]
    public void A_missing_or_broken_picture_is_logged_once_and_draws_nothing()
    {
        // A missing file, a missing part of a good file, and markup that is not closed.
        foreach (var name in new[] { "no/such", $"{Svg(White)}#nose", Svg("<g>") })
        {
            Show(Art.Get(name));
            Show(Art.Get(name));
            Assert.Single(TakeFailures());
            Assert.All(Pixels, pixel => Assert.Equal(SKColors.Black, pixel));
        }
        Assert.False(Art.Exists("no/such"));
    }

    [Fact]
    public void A_picture_asked_for_is_parsed_in_the_spare_time_of_frames_before_it_is_drawn()
    {
        // Getting a picture does not parse it, so its fault is not logged yet. The log entry later
        // serves as the sign that parsing has taken place.
        var broken = Art.Get(Svg("<g>"));
        Assert.Empty(TakeFailures());
        List<string> logged = [];
        for (var frame = 0; frame < 100 && logged.Count == 0; frame++)
        {
            // Draws nothing, which leaves the frame's time free for parsing.
            Frame(_ => { });
            logged.AddRange(TakeFailures());
        }
        Assert.Single(logged);
        Show(broken);
        Assert.Empty(TakeFailures());
    }

    [Theory]
    [InlineData(FillKind.FromLeft, 0.5f, "#.#.")]
    [InlineData(FillKind.FromRight, 0.5f, ".#.#")]
    [InlineData(FillKind.FromTop, 0.5f, "##..")]
    [InlineData(FillKind.FromBottom, 0.5f, "..##")]
    [InlineData(FillKind.Clockwise, 0.25f, ".#..")]
    [InlineData(FillKind.Anticlockwise, 0.75f, "#.##")]
    [InlineData(FillKind.Clockwise, 0, "....")]
    public void Fills_uncover_pictures_and_boxes_alike(FillKind kind, float amount, string quarters)
    {
        // Clockwise fills start at the top, so a quarter uncovers the upper right; three quarters
        // anticlockwise leave just that one covered. An amount of 0 draws nothing, unlike the
        // default Fill, which shows the whole picture.
        var expected = string.Join(' ', quarters.Select(quarter => quarter == '#' ? "FFFFFF" : "000000"));
        Show(Art.Get(Svg(White)), fill: new(kind, amount));
        Assert.Equal(expected, Quarters());
        Frame(painter => painter.DrawBox(Whole, Unmoved, Color.White, new(kind, amount)));
        Assert.Equal(expected, Quarters());
    }

    [Fact]
    public void Slices_keep_their_borders_and_a_filled_bar_keeps_its_end()
    {
        Show(Art.Get(Svg(RedBorder, """data-slice="10 10 10 10" """)));
        // Stretched evenly, the border would be about 27 pixels wide; sliced, it keeps its 8, at
        // the left in columns 0 to 7 and at the top in rows 92 to 99.
        Assert.Equal(("FF0000", "FFFF00", "FFFF00", "FF0000"), (At(7, 50), At(8, 50), At(50, 91), At(50, 92)));

        Show(Art.Get(Svg(RedBorder, """data-slice="10 0 10 0" """)), new(0, 0, 100, 60), new(FillKind.FromLeft, 0.6f));
        // The height of 60 doubles the picture, so its border is 16 wide. At 0.6 the bar is drawn
        // 60 wide with its red end in place, rather than cut off in the yellow middle.
        Assert.Equal(("FF0000", "FFFF00", "FF0000", "000000"), (At(15, 30), At(16, 30), At(59, 30), At(60, 30)));
    }

    [Fact]
    public void Slices_show_no_seams_while_turning_and_fading()
    {
        var panel = Art.Get(Svg(White, """data-slice="10 10 10 10" """));
        for (var angle = 0f; angle < 1; angle += 0.13f)
        {
            var turned = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(50.3f, 49.6f);
            Frame(painter => painter.DrawPicture(panel, new(-30, -30, 61.3f, 60.7f), turned, new(1, 1, 1, 0.5f)));
            // Black and one shade of grey: overlapping slices would add a lighter shade, and gaps
            // or blended edges a darker one.
            Assert.Equal(2, Pixels.Distinct().Count());
        }
    }

    [Fact]
    public void Tint_grey_mirror_and_clip_apply_together()
    {
        var picture = Art.Get(Svg(Parts));
        Frame(painter =>
        {
            painter.DrawPicture(picture, Whole, new(-1, 0, 0, 1, Side, 0), new(0.2f, 1, 1));
            painter.SetClip(new(0, 0, 50, 50));
            painter.DrawPicture(picture, Whole, new(1, 0, 0, -1, 0, Side), Color.White, grey: true);
        });
        // The first drawing is mirrored, and its tint turns red into 255 * 0.2 = 51, or 33 in hex.
        // The second is upside down, so its hat falls in the clipped lower left, where grey makes
        // red 0.299 * 255 = 76, or 4C; its glove is clipped away.
        Assert.Equal("0000FF 330000 4C4C4C 000000", Quarters());
    }

    [Fact]
    public void A_growing_picture_is_baked_a_few_times_and_is_sharp_once_it_rests()
    {
        var picture = Art.Get(Svg(Parts));
        for (var size = 30f; size < 80; size += 0.5f)
            Show(picture, new(10.3f, 10.3f, size, size));
        // A hundred sizes are drawn, so most of them reuse a bake made for another size.
        Assert.InRange(Art.BakedCount, 2, 4);

        Show(picture, new(10.3f, 10.3f, 80, 80));
        Show(picture, new(10.3f, 10.3f, 80, 80));
        // The middle of the picture lies at 10.3 + 40, yet colours meet cleanly at pixel 50, so
        // the resting picture is set on whole pixels.
        Assert.Equal(("FF0000", "0000FF", "000000"), (At(49, 50), At(50, 50), At(50, 49)));
        Art.FreeBaked();
        Assert.Equal(0, Art.BakedCount);
    }

    [Fact]
    public void Pictures_left_behind_are_freed_once_all_bakes_pass_their_bound()
    {
        // Each fills a screen of 2000 by 2000 pixels, 4 million of them: eight are twice the bound.
        var big = new Rect(-950, -950, 2000, 2000);
        // The sequence is lazy: a big picture is made when the loop reaches it.
        var (shown, pictures) = (Art.Get(Svg(White)), Enumerable.Range(0, 8).Select(_ => Art.Get(Svg(White))));
        foreach (var picture in pictures)
        {
            Show(picture, big);
            // Drawing something else for this many frames lets the big picture count as left
            // behind.
            for (var frame = 0; frame < 130; frame++)
                Show(shown);
            Assert.InRange(Art.BakedPixels, 1, 16 << 20);
        }
    }

    [Fact]
    public void A_picture_within_a_screen_of_the_screen_is_baked_ahead_so_its_way_into_view_bakes_nothing()
    {
        var (next, far) = (Art.Get(Svg(White)), Art.Get(Svg(RedBorder)));
        // Drawing both once gets them parsed, so that after FreeBaked just the baking is left to
        // wait for.
        Show(next);
        Show(far);
        Art.FreeBaked();
        Action<Painter> offScreen = painter =>
        {
            // This one starts 50 past the right edge, within one screen's width of it, and the
            // other starts 200 past.
            painter.DrawPicture(next, Whole with { X = Side * 1.5f }, Unmoved, Color.White);
            painter.DrawPicture(far, Whole with { X = Side * 3 }, Unmoved, Color.White);
        };
        // The baker has a thread of its own, and the end of each frame shelves what it has finished.
        for (var waited = Stopwatch.StartNew(); Art.BakedCount == 0 && waited.Elapsed.TotalSeconds < 10; )
            Frame(offScreen);
        // One frame more gives a bake of the far picture the chance to show up in the count.
        Frame(offScreen);
        Assert.Equal(1, Art.BakedCount);

        Show(next);
        Assert.Equal((1, "FFFFFF FFFFFF FFFFFF FFFFFF"), (Art.BakedCount, Quarters()));
    }

    [Fact]
    public void A_steady_frame_makes_no_garbage()
    {
        var (plain, sliced) = (Art.Get(Svg(White)), Art.Get(Svg(White, """data-slice="10 0 10 0" """)));
        var text = TextBlock.Shape("12", new(), Whole.Size);
        var amount = 0f;
        // Made once outside the loop, so that the test's own delegate is not counted as garbage.
        Action<Painter> draw = painter =>
        {
            amount += 0.005f;
            painter.SetClip(Whole);
            painter.DrawPicture(plain, Whole, Unmoved, new(1, 0, 0, amount), true, new(FillKind.Clockwise, amount));
            painter.DrawPicture(sliced, Whole, Unmoved, Color.White, fill: new(FillKind.FromLeft, amount));
            painter.DrawBox(Whole, Unmoved, Color.White);
            painter.DrawText(text, Whole, Matrix3x2.CreateRotation(amount), Color.White);
        };
        // The first run fills the caches and also proves that the measure notices allocations. The
        // amount grows by 0.35 a run, so it stays below 1 and the fills differ from frame to
        // frame.
        Assert.True(Garbage() > 0);
        Assert.Equal(0, Garbage());

        long Garbage()
        {
            // Counts this thread alone, so work done on other threads is left out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 70; frame++)
                Frame(draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
