/*
 * Tests text fields by clicking them and typing through the stage's input. They cover who holds
 * the keyboard, which characters are kept, what the label shows for them, and what a frame costs
 * with a long text. Typing goes to the focused field and is followed by one frame, so a check made
 * after it sees the updated label.
 */
using System.Diagnostics;
using System.Text;

namespace Brisketvale.Tests;

public class TextFieldTests : StageFixture
{
    private static readonly TextStyle Plain = new() { Size = 30, Color = Color.Black };

    // As the chats' fields are: on lines, shrunk to fit.
    private static readonly TextStyle Wrapping = Plain with { Wraps = true, MinSize = 24 };

    [Fact]
    public void A_clicked_field_takes_typing_up_to_its_limit_until_enter()
    {
        var field = Field(y: 0);
        field.CharacterLimit = 5;
        field.Submitted.Add(() => Note(field.Text));
        Type("lost");
        Assert.True(field.Placeholder!.Node.Active);
        Click();
        Assert.True(Stage.Input.WantsText);

        // The first backspace meets an empty field and the tab is dropped. The second backspace
        // removes the whole emoji, though it is two chars. "Zoë B" then reaches the limit of five,
        // so "aker" is lost, and Enter submits before "late" can land.
        Type("\bZo\t🍔\bë Baker\nlate");
        Noted("Zoë B");
        Assert.Equal("Zoë B", field.Label.Text);
        Assert.False(Stage.Input.WantsText || field.Placeholder.Node.Active);
    }

    [Fact]
    public void The_keyboard_moves_between_fields_and_leaves_with_a_press_elsewhere_or_a_hidden_field()
    {
        var (name, code) = (Field(y: 0), Field(y: 200));
        // The filter drops the "b" of "b2" but lets the digit after it through.
        code.Accepts = Rune.IsDigit;
        name.EditingEnded.Add(Noting("ended"));
        Click();
        Type("a1");
        Click(0, 200);
        Type("b2");
        Assert.Equal(("a1", "2"), (name.Text, code.Text));
        Click(0, -300);
        Assert.False(Stage.Input.WantsText);

        name.Focus();
        name.Node.Hide();
        Assert.False(Stage.Input.WantsText);
        // The first end came when the click moved the keyboard to the other field, the second when
        // the focused field was hidden.
        Noted("ended, ended");
    }

    [Theory]
    [InlineData("shrunk to nothing")]
    [InlineData("faded out")]
    public void A_field_that_goes_out_of_sight_while_still_active_gives_up_the_keyboard(string how)
    {
        var field = Field(y: 0);
        var holder = new Node("Holder", new OpacityGroup { Alpha = 0 }).Stretched();
        field.Node.SetParent(holder, keepWorld: false);
        OnCanvas(holder);
        // A field that is given the keyboard as its bar begins to fade in keeps it.
        field.Focus();
        Step();
        // The field has to be in sight for a frame before it is taken away. Being invisible from
        // the start does not cost it the keyboard, but going out of sight afterwards does.
        holder.Require<OpacityGroup>().Alpha = 1;
        Type("hi");
        Assert.Equal("hi", field.Text);
        if (how == "faded out")
            holder.Require<OpacityGroup>().Alpha = 0;
        else
            holder.Scaled(0);
        Type("!");
        // The "!" must not land: the keyboard is given up before the key is taken, not in the
        // frame after it.
        Assert.Equal(("hi", false), (field.Text, Stage.Input.WantsText));
    }

    [Fact]
    public void Typed_tags_are_shown_as_they_are()
    {
        var field = Field(y: 0);
        field.Text = "<size=90>Hi";
        // The label may hold word joiners (U+2060) that the typed text lacks, so they are removed
        // before comparing. A tag that was obeyed instead of shown would be missing from the plain
        // text.
        Assert.Equal(field.Text, TextBlock.Plain(field.Label.Text).Replace("\u2060", ""));
    }

    [Fact]
    public void A_secret_field_shows_a_dot_for_each_character()
    {
        var field = Field(y: 0);
        field.IsSecret = true;
        field.Text = "2🍔8";
        // The emoji is two chars but one character, so three dots are due, not four.
        Assert.Equal(("2🍔8", "•••"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void A_long_text_shows_its_end_and_costs_a_frame_no_more_than_a_short_one()
    {
        var field = Field(y: 0, Wrapping);
        field.CharacterLimit = 500;
        Click();
        var frames = new List<double>();
        // Every seventh key is a space, which gives the wrapping style places to break the line.
        // The time includes the frame that follows the key.
        for (var typed = 0; typed < field.CharacterLimit; typed++)
            frames.Add(Timed(() => Type(typed % 7 == 6 ? " " : $"{(char)('a' + typed % 26)}")));
        Assert.Equal(500, field.Text.Length);
        AssertShowsLongestEnd(field);

        // Once the field is full a frame lays out what it shows, not all the player typed: no dearer at 500
        // characters than at 100, when the text began to run over.
        var (early, late) = (Median(frames[50..100]), Median(frames[^50..]));
        Assert.True(late < 3 * early, $"A frame took {late:F2} ms at 500 characters, {early:F2} ms at 100.");

        // A paste is shown once, not once for each of the 500 characters it keeps, and is cut at the limit. The median
        // of a few, as one alone may meet a busy machine's pause.
        var pastes = new List<double>();
        for (var paste = 0; paste < 5; paste++)
        {
            field.Text = "";
            pastes.Add(Timed(() => Type(new string('b', 100_000))));
            Assert.Equal(new string('b', 500), field.Text);
        }
        var pasted = Median(pastes);
        // Laying the text out anew for each of the 500 characters kept would cost about 500 typed
        // frames, well over the 100 allowed.
        Assert.True(pasted < 100 * late, $"A paste took {pasted:F2} ms, a typed character {late:F2} ms.");
        AssertShowsLongestEnd(field);
    }

    /// <summary>
    /// Proves the shown text is the longest end that fits: it fits itself, but the same end with
    /// one more character in front overflows a label of equal size and style. The field's text must
    /// be longer than what is shown, or the slice has no character to add.
    /// </summary>
    private static void AssertShowsLongestEnd(TextField field)
    {
        // The caret is drawn as a bar at the end and is no part of the typed text. It is put back
        // below, since it takes up width too.
        var shown = TextBlock.Plain(field.Label.Text).TrimEnd('|');
        Assert.EndsWith(shown, field.Text);
        Assert.False(field.Label.Overflows);
        var longer = new Label(field.Text[^(shown.Length + 1)..] + "|", field.Label.Style);
        OnCanvas(longer.Sized(field.Label.Node.Size.X, field.Label.Node.Size.Y));
        Assert.True(longer.Overflows);
    }

    private static double Timed(Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: index 25 of 50. An empty list
    /// throws.
    /// </summary>
    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    /// <summary>
    /// Puts a field of 400 by 80 on the canvas at the given height. Its hint keeps the plain style
    /// whatever style the label is given.
    /// </summary>
    private static TextField Field(float y, TextStyle? style = null)
    {
        var (label, hint) = (new Label("", style ?? Plain).Stretched(), new Label("Name", Plain).Stretched());
        var field = new TextField(label, hint).With(label, hint).Sized(400, 80).At(0, y);
        OnCanvas(field);
        return field;
    }

    private void Type(string keys)
    {
        Stage.Input.Type(keys);
        Step();
    }
}
