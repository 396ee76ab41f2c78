/*
 * Checks the sizes and places that line and grid layouts give their items. Trees of fixed-size
 * items are spawned, laid out by a Step or at once by Layout.Refresh, and compared with sums done
 * by hand.
 */
namespace Brisketvale.Tests;

public class LayoutTests : StageFixture
{
    [Fact]
    public void Nested_layouts_fit_their_content_and_follow_its_changes()
    {
        var (a, b, below) = (Item(100, 20), Item(50, 40), Item(10, 10));
        var row = new Node(
            "Row",
            new LineLayout(Axis.Horizontal, gap: 10),
            a,
            b,
            Item(999, 999).With(new IgnoreLayout())
        );
        var column = new Node("Column", new LineLayout(Axis.Vertical) { Padding = new(5) }, row, below).Spawn();
        Step();
        // Width is 100 + 10 + 50 and 5 of padding at both ends; height is 40 + 10 and the same
        // padding. The positions below count from the column's centre, not the row's.
        Near(170, 60, column.Size);
        Near(-30, 5, a.Position);
        Near(55, 5, b.Position);
        Near(0, -20, below.Position);

        b.Hide();
        Step();
        // A hidden item gives up its gap too: 100 + 10 of padding.
        Near(110, 40, column.Size);
        a.Destroy();
        Step();
        Near(20, 20, column.Size);
    }

    [Fact]
    public void A_grid_can_be_laid_out_mid_frame_and_centres_its_last_row()
    {
        var grid = new Node(
            "Grid",
            new GridLayout(2, gap: new(10)) { CentresRows = true },
            Item(20, 20),
            Item(20, 20)
        ).Spawn();
        var last = Item(20, 20).Spawn(grid);
        Layout.Refresh(grid);
        Near(50, 50, grid.Size);
        Near(-15, 15, grid.Children[0].Position);
        // Alone in its row, the item stands at 0 rather than under the first column at -15.
        Near(0, -15, last.Position);
    }

    private static Node Item(float width, float height) => new Node("Item").Sized(width, height);
}
