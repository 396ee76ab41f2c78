/*
 * Checks how text is shaped into lines, shrunk, stripped of tags and drawn. Most tests call
 * TextBlock.Shape with a style and a box, then read the block's lines, size or overflow, so
 * nothing needs drawing. Tests of line breaks measure some fitting words first and make the box
 * from that width, which keeps them free of the font's exact measures. The last two draw on the
 * fixture's screen to check placing, colour and the freeing of old text.
 */
namespace Brisketvale.Tests;

public class TextBlockTests : PaintingFixture
{
    /// <summary>
    /// A box without edges, in which text takes its natural size.
    /// </summary>
    private static readonly Vector2 Boundless = new(float.PositiveInfinity);
    private static readonly TextStyle Plain = new() { Size = 20 };

    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one two three", 2)]
    [InlineData("one\n\ntwo", 3)]
    [InlineData("abcdefghijklmnop", 2)]
    [InlineData("a \u03a9\u0416", 1)]
    public void Text_wraps_at_spaces_and_inside_words_that_no_line_holds(string text, int lines)
    {
        var block = TextBlock.Shape(text, Plain with { Wraps = true }, new(100, float.PositiveInfinity));
        // One line at size 20 is 20 high and a further line adds 24, so the empty line in
        // "one\n\ntwo" brings it to 68. Letters from other alphabets must not make the line
        // taller.
        Near(20 + (lines - 1) * 24, block.Size.Y);
        Assert.False(block.Overflows);
    }

    [Fact]
    public void A_label_that_wraps_last_keeps_to_one_line_while_shrinking_holds_it_there()
    {
        // At full size the words need more than 100, but at 14 or above they fit on one line. A
        // box of 60 is too narrow even at 14, so there the label wraps after all. Without
        // WrapsLast it wraps first and does not shrink.
        var label = Plain with { Wraps = true, WrapsLast = true, MinSize = 14 };
        // Each box holds the text on one line only at 14 or more, or not at all.
        Assert.Equal(["Global Chat"], TextBlock.Shape("Global Chat", label, new(100, 50)).Lines);
        Assert.Equal(["Global", "Chat"], TextBlock.Shape("Global Chat", label, new(60, 50)).Lines);
        Assert.Equal(
            ["Global", "Chat"],
            TextBlock.Shape("Global Chat", label with { WrapsLast = false }, new(100, 50)).Lines
        );
    }

    [Fact]
    public void A_line_breaks_at_a_space_where_one_fits_and_keeps_a_hyphenated_word_and_a_label_s_number_whole()
    {
        var style = Plain with { Wraps = true };
        // Each text in a box a little wider than the line that would hold the most of it, up to a hyphen or a colon.
        (string Text, string Fits, string Lines)[] cases =
        [
            (
                "Attends qu'elle soit dorée, puis touche-la.",
                "Attends qu'elle soit dorée, puis touche-",
                "Attends qu'elle soit dorée, puis | touche-la."
            ),
            (
                "Délicieux ! Encore deux, comme celui-là.",
                "Délicieux ! Encore deux, comme celui-",
                "Délicieux ! Encore deux, comme | celui-là."
            ),
            ("Récolte des j'aime : 4", "Récolte des j'aime :", "Récolte des | j'aime : 4"),
            ("Collect Likes: <color=green>4</color>", "Collect Likes:", "Collect | Likes: 4"),
            ("Sammle Likes: 12", "Sammle Likes:", "Sammle | Likes: 12"),
            // A word that no line holds whole breaks at its hyphens, as far as each line holds it.
            ("Jean-Pierre-Marie", "Jean-Pierre-", "Jean-Pierre- | Marie"),
            ("a Jean-Pierre-Marie", "a Jean-Pierre-", "a Jean-Pierre- | Marie"),
            ("a b c", "a b", "a b | c"),
        ];
        // The hyphen or colon would fit on the first line, so a break there would show that the
        // word or the number had been parted.
        AssertBroken(cases, style);
    }

    [Fact]
    public void A_line_ends_neither_between_a_number_and_its_noun_nor_on_a_sentence_s_short_first_word()
    {
        // The rule covers a number with a no-break space inside, as in 3 000, and sentences that
        // begin after a question mark or a full stop.
        var style = Plain with { Wraps = true };
        // Each text in a box a little wider than its first line would be, if the line ended where the words let it.
        (string Text, string Fits, string Lines)[] cases =
        [
            ("Rennen bis 15 Level!", "Rennen bis 15", "Rennen bis | 15 Level!"),
            ("Gagne encore 3\u00a0000 pièces", "Gagne encore 3\u00a0000", "Gagne encore | 3\u00a0000 pièces"),
            (
                "Tu veux vraiment quitter ? Tu perdras une vie",
                "Tu veux vraiment quitter ? Tu",
                "Tu veux vraiment quitter ? | Tu perdras une vie"
            ),
            ("Du bist dran. Er auch", "Du bist dran. Er", "Du bist dran. | Er auch"),
            // Where no line holds them together, they part at their space, as other words do.
            ("12 Wunderbarerweise", "Wunderbarerweise", "12 | Wunderbarerweise"),
            // A short word within a sentence may end a line.
            ("Mix it up", "Mix it", "Mix it | up"),
        ];
        AssertBroken(cases, style);
    }

    /// <summary>Each text, in a box a little wider than its fitting words, breaks into the lines given.</summary>
    private static void AssertBroken((string Text, string Fits, string Lines)[] cases, TextStyle style) =>
        Assert.Equal(
            cases.Select(each => each.Lines),
            cases.Select(each =>
            {
                // The extra unit keeps rounding from pushing out the last fitting word. The width
                // is taken at the size of Plain, so the style passed in must have that size too.
                var width = TextBlock.Shape(each.Fits, Plain, Boundless).Size.X + 1;
                // Lines hold the text without its tags, so "4" in a colour tag is compared as a
                // bare 4.
                return string.Join(" | ", TextBlock.Shape(each.Text, style, new(width, float.PositiveInfinity)).Lines);
            })
        );

    [Fact]
    public void Text_shrinks_only_as_far_as_it_must_and_may()
    {
        var natural = TextBlock.Shape("Brisket", Plain, Boundless).Size;
        Assert.False(TextBlock.Shape("Brisket", Plain, natural).Overflows);
        // Seven tenths of the box would need size 14, so text that may not shrink overflows, and
        // so does text that must stop at 15.
        Assert.True(TextBlock.Shape("Brisket", Plain, natural * 0.7f).Overflows);
        Assert.True(TextBlock.Shape("Brisket", Plain with { MinSize = 15 }, natural * 0.7f).Overflows);

        var shrunk = TextBlock.Shape("Brisket", Plain with { MinSize = 10 }, natural * 0.7f);
        Assert.False(shrunk.Overflows);
        // Allowed down to 10, the text stops near 20 * 0.7 = 14, the largest size that fits.
        Assert.Equal(14, shrunk.Size.Y, tolerance: 0.2f);
    }

    [Theory]
    [InlineData("<b>Win</b> <color=red><size=30>5</size></color><sprite=icons/coin>", "Win 5")]
    [InlineData("a <3 <wave>b</wave> <size=big>", "a <3 <wave>b</wave> <size=big>")]
    [InlineData("</color><link=\"terms\">Terms", "Terms")]
    [InlineData("Hi <noparse><color=red>Sam</size></noparse>!", "Hi <color=red>Sam</size>!")]
    [InlineData("<noparse><b>open", "<b>open")]
    public void Known_tags_vanish_and_others_are_text(string rich, string plain) =>
        Assert.Equal(plain, TextBlock.Plain(rich));

    [Theory]
    [InlineData("<color=red>Sam</color>")]
    [InlineData("Sam</noparse><size=400%>")]
    [InlineData("")]
    public void A_literal_shows_every_character_as_it_is(string typed) =>
        Assert.Equal($"<b>{typed}</b>", TextBlock.Plain($"<b>{Markup.Literal($"<b>{typed}</b>")}</b>"));

    [Fact]
    public void Links_are_found_where_they_are_drawn()
    {
        var style = Plain with { Align = TextAlign.Right, Anchor = TextAnchor.Top };
        var block = TextBlock.Shape("see\n<link=terms>this</link>", style, Whole.Size);
        // The first line fills 80 to 100 from the bottom and the second 56 to 76, so y = 66 is the
        // middle of the linked line and 90 is in the line above. At x = 10 the point is left of
        // the word, which stands at the right edge.
        Assert.Equal("terms", block.LinkAt(new(90, 66), Whole));
        Assert.Null(block.LinkAt(new(90, 90), Whole));
        Assert.Null(block.LinkAt(new(10, 66), Whole));
    }

    [Fact]
    public void Capitals_are_centred_and_a_fading_face_hides_its_outline()
    {
        var style = new TextStyle { Size = 80, Outline = new(1, 0, 0) };
        var block = TextBlock.Shape("<color=#00FF00>I</color>", style, Whole.Size);
        Frame(painter => painter.DrawText(block, Whole, Unmoved, Color.White.WithAlpha(0.2f)));
        var inked = Enumerable.Range(0, Side).Where(y => At(50, y) != "000000").ToList();
        // 49.5 is the middle of rows 0 to 99. The tolerance leaves room for the letter's edges
        // falling between pixels.
        Assert.Equal(49.5, inked.Average(), tolerance: 1.5);
        // An alpha of 0.2 turns 255 into 51, or 33 in hex. The middle shows green without any red,
        // so the outline does not shine through the faded face; the fourth inked row from the
        // bottom is outline alone.
        Assert.Equal(("003300", "330000"), (At(50, 50), At(50, inked[3])));
    }

    [Fact]
    public void Text_that_is_no_longer_drawn_is_freed()
    {
        // 600 different texts are drawn for one frame apiece, so keeping them all would leave far
        // more than 150 bakes.
        for (var count = 0; count < 600; count++)
            Frame(painter =>
                painter.DrawText(TextBlock.Shape($"{count}", Plain, Boundless), Whole, Unmoved, Color.White)
            );
        Assert.InRange(Art.BakedCount, 1, 150);
    }
}
