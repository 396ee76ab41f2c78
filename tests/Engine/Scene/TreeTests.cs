/*
 * Checks how nodes are found, ordered, moved between parents and laid out. Small fixed trees cover
 * searches and placement with worked coordinates. A seeded random test makes hundreds of changes
 * to one tree and compares two ways of listing its components after each of them.
 */
namespace Brisketvale.Tests;

public class TreeTests : StageFixture
{
    [Fact]
    public void Searches_go_in_tree_order_and_skip_hidden_nodes_unless_asked()
    {
        var (hidden, deep, shallow) = (new Idler(), new Idler(), new Idler());
        var root = new Node(
            "Root",
            new Node("Off", hidden).Hidden().Tagged("Plate"),
            new Node("A", new Node("Deep", deep).Tagged("Plate")),
            new Node("B", shallow).Tagged("Plate")
        ).Spawn();

        // Depth comes before breadth: the idler two levels down under A is met before the one
        // directly under the root in B.
        Assert.Same(deep, root.Below<Idler>());
        Assert.Same(hidden, root.Below<Idler>(includeHidden: true));
        Assert.Equal(["Deep", "B"], Scenes.Tagged("Plate").Select(node => node.Name));
        Assert.Null(Scenes.Find("Off"));
        Assert.Same(deep.Node, root.Child("A/Deep"));
        root.Hide();
        // A node's own switch stays on when an ancestor is hidden; only the combined state
        // changes.
        Assert.True(deep.Node is { Active: true, IsShown: false });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lists_of_shown_components_find_what_a_search_of_the_tree_finds(int seed)
    {
        // Seeded, so a failing run can be repeated with the same changes.
        var dice = new Random(seed);
        var top = new Node("Top", new Idler()).Spawn();
        List<Node> nodes = [top];
        for (var change = 0; change < 400; change++)
        {
            // Half the time the list of idlers is begun late, after the tree has changed.
            if (change == 0 && seed % 2 == 0 || change == 100)
                top.ShownBelow<Idler>();
            // The guards below keep the top node from being hidden, moved or destroyed, so the
            // list is never empty and the pick that follows has something to choose from.
            nodes.RemoveAll(node => node.IsDestroyed);
            var node = nodes[dice.Next(nodes.Count)];
            // When a guard fails no change is made, and the round only repeats the comparison.
            switch (dice.Next(8))
            {
                case 0 or 1:
                    nodes.Add(new Node($"n{change}", new Idler()).Spawn(node));
                    break;
                case 2:
                    node.Add(new Idler());
                    break;
                case 3 when node != top:
                    node.Active = !node.Active;
                    break;
                // The second node is drawn inside the guard. It must not lie within the first, as
                // a node cannot be put below itself.
                case 4 when nodes[dice.Next(nodes.Count)] is var under && !under.IsWithin(node) && node != top:
                    node.SetParent(under, keepWorld: dice.Next(2) == 0);
                    break;
                case 5 when node != top:
                    // The index runs from 0 to 2 and may lie past the last sibling.
                    node.SiblingIndex = dice.Next(3);
                    break;
                case 6 when node != top:
                    node.Destroy();
                    break;
                case 7 when node.Get<Idler>() is { } idler:
                    idler.Destroy();
                    break;
            }
            // Stepping in only about a quarter of the rounds lets the lists be compared while
            // destructions are still pending.
            if (dice.Next(4) == 0)
                Step();
            // The changed node is a starting point too, so the lists must also agree below a node
            // that is hidden or marked for destruction.
            foreach (var from in (Node[])[top, node])
            {
                // Compares order as well as content, so a change of sibling index must show up in
                // the lists.
                Assert.Equal(from.AllBelow<Idler>(), from.ShownBelow<Idler>());
                Assert.Equal(from.AllBelow<Component>(), from.ShownBelow<Component>());
                Assert.Equal(
                    from.AllBelow<Idler>().Where(idler => idler.Node.Name.EndsWith('7')),
                    from.ShownBelow<Idler>(idler => idler.Node.Name.EndsWith('7'))
                );
            }
        }
    }

    [Fact]
    public void Reparenting_keeps_either_the_world_or_the_local_placement()
    {
        var tray = new Node("Tray").At(10, 0).Scaled(2).Rotated(90).Spawn();
        var (kept, carried) = (new Node("Kept").At(4, 2).Spawn(), new Node("Carried").At(4, 2).Spawn());
        kept.SetParent(tray);
        carried.SetParent(tray, keepWorld: false);

        Near(4, 2, kept.Position);
        Near(1, 1, kept.WorldScale);
        Near(0, kept.WorldRotation);
        // The local (4, 2) is doubled to (8, 4), turned by 90 degrees to (-4, 8) and moved by (10,
        // 0), giving (6, 8).
        Near(6, 8, carried.Position);
        // The first node is now below the tray, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => tray.SetParent(kept));
    }

    [Fact]
    public void Anchors_follow_the_parent_and_a_pivot_change_moves_the_rectangle()
    {
        var (sheet, badge) = (
            new Node("Sheet").Stretched(10, 20, 30, 40),
            new Node("Badge").Sized(20).Anchored(Anchor.TopRight)
        );
        var frame = new Node("Frame", sheet, badge).Sized(100).Spawn();
        // Resized after spawning, so the children's rectangles must be worked out again from the
        // new size.
        frame.Size = new(200, 100);

        // The frame spans -100 to 100 by -50 to 50. Insets of 10 left, 20 top, 30 right and 40
        // bottom leave 160 by 40, starting at (-90, -10).
        Assert.Equal(new Rect(-90, -10, 160, 40), sheet.WorldRect);
        Assert.Equal(new Rect(90, 40, 20, 20), badge.WorldRect);
        badge.Pivot = Anchor.TopRight;
        // The anchor point stays at (100, 50). The badge was centred on it and now has its top
        // right corner there.
        Assert.Equal(new Rect(80, 30, 20, 20), badge.WorldRect);
    }

    [Theory]
    [InlineData(1920, 1080, 1920)]
    [InlineData(2048, 1536, 1440)]
    public void A_canvas_covers_any_screen_at_its_design_height(float width, float height, float canvasWidth)
    {
        var corner = new Node("Corner").Anchored(Anchor.TopRight);
        var canvas = OnCanvas(corner);
        // Set after the canvas is spawned, so the canvas must follow. At 2048 by 1536 its width
        // becomes 2048 * 1080 / 1536 = 1440.
        Stage.ScreenSize = new(width, height);
        // An off-centre camera shows that the canvas corner still lands on the screen corner
        // wherever the camera stands.
        new Node("Eye", new Camera(3)).At(7, 1).Spawn();

        Near(canvasWidth, 1080, canvas.Size);
        Near(width, height, Screen.FromWorld(corner.Position));
    }
}
