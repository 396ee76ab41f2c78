/*
 * Tests a scroll view of ten clickable rows through simulated drags, presses and wheel turns. The
 * helper builds the view and steps one frame, so the layout is settled before a test acts.
 */
namespace Brisketvale.Tests;

public class ScrollViewTests : StageFixture
{
    [Theory]
    [InlineData(Axis.Vertical, 0, 20)]
    [InlineData(Axis.Horizontal, -20, 0)]
    public void A_drag_cancels_the_click_under_it_and_glides_on_until_caught(Axis axis, float x, float y)
    {
        // The glide has to go on while scaled time stands still.
        Time.Scale = 0;
        var view = List(axis);
        Click(10, 10);
        Noted("click");

        Stage.Input.Release(Drag(new(x, y), frames: 4));
        // Four frames of 20 make 80, with nothing yet added by the glide.
        Assert.Equal(80, view.Offset, tolerance: 0.1f);
        Run(0.2f);
        Noted("");
        var glidedTo = view.Offset;
        Assert.True(glidedTo > 160);
        Stage.Input.Press(FromMiddle(0, 0));
        Run(0.2f);
        Near(glidedTo, view.Offset);
    }

    [Fact]
    public void An_end_gives_way_less_than_the_drag_and_springs_back_to_a_standstill()
    {
        var view = List();
        Stage.Input.Release(Drag(new(0, -20), frames: 10));
        // The pointer went 200 past the start, so an offset of -200 would mean the end did not
        // resist.
        Assert.InRange(view.Offset, -150, -40);
        Run(1.5f);
        Near(0, view.Offset);
        // Listening begins after the spring has settled, so a single event here means the view
        // still moves.
        view.Scrolled.Add(Noting("scrolled"));
        Run(1);
        Noted("");
    }

    [Fact]
    public void The_wheel_scrolls_as_far_as_the_ends()
    {
        var view = List();
        Stage.Input.Scroll(FromMiddle(0, 0), -1);
        Step();
        Assert.InRange(view.Offset, 20, 200);
        Stage.Input.Scroll(FromMiddle(0, 0), -99);
        Step();
        Near(0, view.NormalizedPosition);
    }

    [Fact]
    public void Positions_count_rows_added_in_the_same_frame()
    {
        var view = List();
        Near(1, view.NormalizedPosition);
        var last = new Node("Last").Sized(200).Spawn(view.Content);
        view.NormalizedPosition = 0;
        // No frame has passed since the row was added. Its centre lies 100 below the middle of the
        // 400 high view, which is -1 in Position.
        Near(0, -1, last.Position);

        var fifth = view.Content.Children[4];
        view.ScrollTo(view.PositionCentring(fifth), 0.2f);
        Run(0.5f);
        Near(0, 0, fifth.Position);
    }

    private ScrollView List(Axis axis = Axis.Vertical)
    {
        var rows = Enumerable.Range(0, 10).Select(_ => new Button(Noting("click")).Sized(300));
        var view = ScrollView.Create(new Node("Rows", new LineLayout(axis)).With(rows), axis).Sized(400);
        OnCanvas(view);
        Step();
        return view;
    }
}
