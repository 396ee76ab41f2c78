/*
 * Checks that a recycling list of 100 items fills just the rows in view and refills only what a
 * scroll brings in. The data source writes an item's index into its row and counts the fills,
 * which is how reuse is told from refilling.
 */
namespace Brisketvale.Tests;

public class RecyclingListTests : StageFixture
{
    private sealed class Numbers(int count) : IRecyclingListSource
    {
        public int Fills { get; private set; }

        public int GetItemCount() => count;

        public void SetCell(Node row, int index)
        {
            Fills++;
            row.Require<Label>().Text = $"{index}";
        }
    }

    [Fact]
    public void A_long_list_lives_on_the_rows_in_sight_and_a_scroll_refills_only_those_that_come_into_it()
    {
        var list = RecyclingList.Create(
            () => new Node("Row", new Label("", new TextStyle())).Sized(300, 90),
            300,
            400,
            90,
            10
        );
        var numbers = new Numbers(100);
        list.DataSource = numbers;
        OnCanvas(list.Node);
        list.ReloadData();
        Step();
        string[] Shown() =>
            [.. list.FilledRows.OrderByDescending(row => row.Position.Y).Select(row => row.Require<Label>().Text)];
        Assert.Equal(["0", "1", "2", "3", "4"], Shown());
        Assert.Equal(5, numbers.Fills);

        // Rows 90 high with a gap of 10 start at 100 times their index, so the view from 250 to
        // 650 meets rows 2 to 6. Rows 5 and 6 are new: 5 fills become 7.
        list.Scroll.Offset = 250;
        Step();
        Assert.Equal(["2", "3", "4", "5", "6"], Shown());
        Assert.Equal(7, numbers.Fills);

        list.Scroll.NormalizedPosition = 0;
        Step();
        Assert.Equal("99", Shown()[^1]);
        // Hidden labels count too, so spare rows left behind by the jump would show up here.
        Assert.Equal(5, list.Node.AllBelow<Label>(includeHidden: true).Count());
    }
}
