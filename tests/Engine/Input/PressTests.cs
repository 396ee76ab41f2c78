/*
 * Checks who hears a press when a button on a canvas lies over a collider in the world. The
 * constructor sets up both, and their handlers add words to one shared record that Noted compares,
 * so the order of the words is the order of delivery. The tests vary how the button stands, feed
 * presses and releases to Stage.Input, and step the stage to have them delivered.
 */
namespace Brisketvale.Tests;

public class PressTests : StageFixture
{
    private readonly Button button;

    public PressTests()
    {
        new Node("Grill", new Collider(new(4, 4)), new Grill(Note)).Spawn();
        button = new Button(Noting("click")).Sized(200);
        OnCanvas(button);
    }

    [Fact]
    public void One_press_reaches_the_collider_then_a_pass_through_button_and_is_held_for_a_step()
    {
        button.Node.Require<Graphic>().PassesThrough = true;
        button.With(new Finger(Note));
        Stage.Input.Press(FromMiddle(0, 0));
        Stage.Input.Release(FromMiddle(0, 0));
        // Press and release both came before this step, yet the release waits for the next one, so
        // that a tap shorter than a frame is still seen as held once.
        Step();
        Assert.True(Input.WasPressed && Input.IsHeld);
        Noted("down, press");
        Step();
        Noted("up, release, click");
    }

    [Theory]
    [InlineData("as it is", "click")]
    [InlineData("mirrored", "click")]
    [InlineData("not interactable", "")]
    [InlineData("in a numb group", "")]
    [InlineData("covered", "")]
    [InlineData("in a group that lets presses fall", "down, up")]
    [InlineData("flat", "down, up")]
    [InlineData("clipped", "down, up")]
    public void A_button_hides_a_press_from_the_collider_only_where_it_catches_it(string how, string heard)
    {
        // The press lands 50 from the middle, inside the button's half-width of 100 but outside
        // the 20-wide window's 10. A button or cover that catches the press without acting on it
        // leaves the record empty, while one that lets it fall leaves it to the collider.
        _ = how switch
        {
            "mirrored" => button.Scaled(-1, 1),
            "not interactable" => button.Set(self => self.Interactable = false),
            "in a numb group" => button.With(new OpacityGroup { Interactable = false }),
            "covered" => OnCanvas(Image.TapArea().Stretched()),
            "in a group that lets presses fall" => button.With(new OpacityGroup { CatchesPresses = false }),
            "flat" => button.Scaled(0, 1),
            "clipped" => OnCanvas(new Node("Window", new Clip(), button).Sized(20)),
            _ => (SceneObject)button,
        };
        Click(50, 0);
        Noted(heard);
    }

    [Fact]
    public void Colliders_get_presses_at_time_scale_zero_with_the_interface_off()
    {
        (Time.Scale, Input.InterfaceEnabled) = (0, false);
        // 150 is beyond the button's edge; the later click in the middle goes through the button,
        // which stays silent while the interface is off.
        Click(150, 0);
        Noted("down, up");
        button.Node.Require<Graphic>().PassesThrough = true;
        Click();
        Noted("down, up");
    }

    [Fact]
    public void A_release_elsewhere_reaches_the_same_two_but_is_no_click()
    {
        button.With(new Finger(Note)).Node.Require<Graphic>().PassesThrough = true;
        Stage.Input.Release(Drag(new(600, 0), frames: 1));
        Step();
        Noted("down, press, up, release");
    }

    [Theory]
    [InlineData("released in the same frame", "click")]
    [InlineData("held", "click")]
    [InlineData("covered while held", "")]
    [InlineData("hidden while held", "")]
    [InlineData("greyed while held", "")]
    [InlineData("released off where it stood", "")]
    public void A_button_that_shrinks_as_it_is_pressed_still_takes_a_press_at_its_edge(string how, string heard)
    {
        button.With(new Shrink());
        // Pressing halves the button, so its edge moves from 100 to 50. A release at 90 must still
        // click and one at 110 must not, which means the place is judged by the button's extent
        // before it shrank.
        var (edge, off) = (FromMiddle(90, 0), FromMiddle(110, 0));
        Stage.Input.Press(edge);
        if (how == "released in the same frame")
            Stage.Input.Release(edge);
        Step(30);
        _ = how switch
        {
            "covered while held" => OnCanvas(Image.TapArea().Stretched()),
            "hidden while held" => button.Node.Hidden(),
            "greyed while held" => button.Set(self => self.Interactable = false),
            _ => (SceneObject?)null,
        };
        // For the case already released this is a second release with no press before it, and it
        // must not add a second click.
        Stage.Input.Release(how == "released off where it stood" ? off : edge);
        Step();
        Noted(heard);
    }

    private sealed class Shrink : Component, IPressHandler
    {
        public void OnPress() => Node.Scale = new(0.5f, 0.5f);
    }

    private sealed class Grill(Action<string> note) : Component, ITouchHandler
    {
        public void OnTouchDown() => note("down");

        public void OnTouchUp() => note("up");
    }

    private sealed class Finger(Action<string> note) : Component, IPressHandler
    {
        public void OnPress() => note("press");

        public void OnRelease() => note("release");
    }
}
