/*
 * Checks what the stage draws, in which order, and with what opacity and clip. The tests build
 * small trees of named boxes in the world or on a canvas, then read Stage.Visible through
 * BackToFront, where a later name is drawn over an earlier one.
 */
namespace Brisketvale.Tests;

public class SortTests : StageFixture
{
    [Fact]
    public void Surfaces_sort_by_layer_then_order_then_tree_order()
    {
        OnCanvas(Box("panel"), Box("behind the world").With(new SortOrder(0, layer: -1)));
        new Node("World", Box("high").With(new SortOrder(5), Box("its child")), Box("first"), Box("second")).Spawn();
        // The child has no order of its own and follows its parent's 5, past its elders at 0.
        Assert.Equal(["behind the world", "first", "second", "high", "its child", "panel"], BackToFront());
    }

    [Fact]
    public void A_sorting_group_takes_one_place_whatever_its_members_orders()
    {
        var customer = new Node("Customer", new SortingGroup(1), Box("hat", 99), Box("head"), Box("shadow", -99));
        new Node("World", Box("counter", 2), customer, Box("street")).Spawn();
        // The members' 99 and -99 count inside the group alone; outside, its 1 stands between the
        // street's 0 and the counter's 2.
        Assert.Equal(["street", "shadow", "head", "hat", "counter"], BackToFront());
    }

    [Fact]
    public void A_zero_scale_and_a_switched_off_canvas_hide_but_a_mirror_does_not()
    {
        OnCanvas(Box("flat").Scaled(1, 0).With(Box("inside")), Box("mirrored").Scaled(-1, 1));
        OnCanvas(Box("off")).Require<Canvas>().Enabled = false;
        Assert.Equal(["mirrored"], BackToFront());
    }

    [Fact]
    public void Opacity_multiplies_and_clips_intersect_down_the_tree()
    {
        var inner = new Node("Inner", new Clip(), new OpacityGroup { Alpha = 0.5f }, Box("box")).Sized(200).At(100, 0);
        OnCanvas(new Node("Outer", new Clip(), new OpacityGroup { Alpha = 0.5f }, inner).Sized(200));
        var drawn = Stage.Visible()[0];
        Near(0.25f, drawn.Opacity);
        // The outer clip spans 860 to 1060 across and the inner one 960 to 1160, so they share 100
        // units from 960.
        Near(960, 440, drawn.Clip!.Value.Min);
        Near(100, 200, drawn.Clip.Value.Size);
    }

    private static Image Box(string name, int? order = null) =>
        new Image { Order = order }
            .Named(name)
            .Sized(10);

    private static IEnumerable<string> BackToFront() =>
        Stage.Visible().ToArray().Select(drawn => drawn.Surface.Node.Name);
}
