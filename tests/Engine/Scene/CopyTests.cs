/*
 * Checks what a copied node shares with its source and what it gets anew. The tests build a node
 * around the private component at the end, copy it, then compare references, delegates and motion
 * on both sides. That component holds nodes in plain properties, a list, a set and dictionary
 * keys, as these need different handling when copied.
 */
namespace Brisketvale.Tests;

public class CopyTests : StageFixture
{
    [Fact]
    public void Inner_references_point_to_the_copy_and_outer_ones_stay()
    {
        var (bun, kitchen) = (new Node("Bun"), new Node("Kitchen").Spawn());
        var plate = new Plate
        {
            Top = bun,
            Kitchen = kitchen,
            Layers = [bun],
            Warm = [bun],
            Heat = { [bun] = 3 },
        };
        new Node("Plate", plate, bun).Spawn();
        // Hidden before the copy is made, so the copy has to carry over the child's own off state.
        bun.Hide();

        var copy = plate.Node.Copy().Spawn();
        var (twin, twinBun) = (copy.Require<Plate>(), copy.Children[0]);
        Assert.Equal("Plate(Clone)", copy.Name);
        Assert.False(twinBun.Active);
        Assert.Same(twinBun, twin.Top);
        Assert.Same(kitchen, twin.Kitchen);
        Assert.Equal([twinBun], twin.Layers);
        Assert.Contains(twinBun, twin.Warm);
        // This lookup succeeds only if the entry was stored under the copied node as its key.
        Assert.Equal(3, twin.Heat[twinBun]);
        Assert.Equal([bun], plate.Layers);
    }

    [Fact]
    public void Wired_handlers_follow_the_copy_and_what_is_running_stays_behind()
    {
        var plate = new Plate();
        var button = new Button(plate.Tap);
        var node = new Node("Plate", plate, button).Spawn();
        // Unlike the handler given to the constructor, this listener is not carried over: the
        // copy's click leaves the notes empty.
        button.Clicked.Add(Noting("listener"));
        plate.Growing = node.ScaleTo(2, 1);
        plate.CallAfter(0.5f, plate.Tap);

        var copy = node.Copy().Spawn();
        copy.Require<Button>().Clicked.Raise();
        Assert.Equal((0, 1), (plate.Taps, copy.Require<Plate>().Taps));
        Run(1);
        // The delayed tap reached the source alone, while the copy still has just the tap from its
        // click.
        Assert.Equal((1, 1), (plate.Taps, copy.Require<Plate>().Taps));
        Assert.Null(copy.Require<Plate>().Growing);
        Near(1, 1, copy.Scale);
        Noted("");
    }

    [Fact]
    public void A_picture_copy_keeps_the_look_and_drops_behaviours_and_colliders()
    {
        var node = new Node(
            "Plate",
            Image.Box(Color.Black),
            new Plate(),
            new Collider(Vector2.One),
            new Button()
        ).Spawn();
        var face = Assert.IsType<Image>(Assert.Single(node.CopyPicture().Components));
        Assert.Equal((Color.Black, false), (face.Color, face.CatchesPresses));
    }

    private sealed class Plate : Component
    {
        public Node? Top { get; init; }
        public Node? Kitchen { get; init; }
        public List<Node> Layers { get; init; } = [];
        public HashSet<Node> Warm { get; init; } = [];
        public Dictionary<Node, int> Heat { get; } = [];
        public Tween? Growing { get; set; }
        public int Taps { get; private set; }

        public void Tap() => Taps++;
    }
}
