/*
 * Tests how a slider turns its value into a fill and a handle position, and a pointer into a
 * value. Both tests use a slider 200 wide, so shares can be read off as lengths.
 */
namespace Brisketvale.Tests;

public class SliderTests : StageFixture
{
    [Theory]
    [InlineData(5, 0.25f)]
    [InlineData(99, 1)]
    [InlineData(-1, 0)]
    [InlineData(float.NaN, 0)]
    public void The_fill_and_the_handle_show_the_value_within_its_bounds(float value, float share)
    {
        var (fill, handle) = (new Node("Fill").Stretched(), new Node("Handle"));
        var slider = new Slider(fill, handle) { Max = 20, Value = value }
            .With(fill, handle)
            .Sized(200, 20);
        OnCanvas(slider);
        // A value of 5 out of 20 fills 50 of 200 and puts the handle at 50 - 100 = -50 from the
        // centre.
        Near(200 * share, fill.Size.X);
        Near(200 * share - 100, handle.LocalPosition.X);
    }

    [Fact]
    public void Only_an_interactable_slider_follows_the_pointer()
    {
        var fill = new Image { FillKind = FillKind.FromLeft, CatchesPresses = true }.Stretched();
        var slider = new Slider(fill.Node) { Max = 10, WholeNumbers = true }
            .With(fill)
            .Sized(200, 20);
        slider.Changed.Add(() => Note($"{slider.Value}"));
        OnCanvas(slider);
        Click();
        slider.Interactable = true;
        Drag(new(38, 0), frames: 2);
        // The middle gives 5. A frame's 38 is 1.9 in value, so 6.9 and 8.8 round to 7 and 9. The
        // first click, made before the slider was interactable, leaves no note.
        Noted("5, 7, 9");
        Near(0.9f, fill.FillAmount);
    }
}
