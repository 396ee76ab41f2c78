namespace Brisketvale.Tests;

public class InfiniteScrollTests : StageFixture
{
    private sealed class Height(float size) : InfiniteScrollData
    {
        public float Size { get; set; } = size;
    }

    /// <summary>A row that takes the size its data names, and says so.</summary>
    private sealed class Row : InfiniteScrollItem
    {
        public override void UpdateData(InfiniteScrollData data)
        {
            base.UpdateData(data);
            Node.Size = Node.Size with { Y = ((Height)data).Size };
            OnUpdateItemSize();
        }
    }

    private sealed class SizedList() : InfiniteScroll(() => new Node("Row", new Row()).Sized(300, 50), 50, spacing: 10)
    {
        public void Add(InfiniteScrollData data, float size) => Append(data, size);
    }

    [Fact]
    public void Rows_of_their_own_heights_stack_and_only_those_in_sight_have_nodes_that_a_scroll_hands_on()
    {
        var list = Make(out var heights);
        Assert.Equal(10 * 100 + 10 * 60 + 19 * 10, list.Scroll.Content.Size.Y);
        Assert.Equal([0, -110, -220, -330], Tops(list));
        var made = list.Scroll.Content.Children.Count;

        list.Scroll.Offset = 1000;
        Step();
        // Rows 9 (from 990), 10 and so on, each 60 high after the tenth, lie in the view from 1000 to 1400.
        Assert.Equal([-990, -1100, -1170, -1240, -1310, -1380], Tops(list));
        Assert.Equal(9, list.ShownItems.Min(item => heights.IndexOf((Height)item.scrollData!)));
        Assert.True(list.Scroll.Content.Children.Count <= made + 2, "Rows were made where others could be reused.");

        // Emptied while scrolled far down, the list shows its next first row at once.
        list.ClearData();
        Assert.Empty(list.ShownItems);
        Assert.Equal(0, list.Scroll.Content.Size.Y);
        list.Add(new Height(80), 80);
        Assert.Equal([0], Tops(list));
    }

    [Fact]
    public void A_row_that_reports_its_size_keeps_it_in_the_plain_list_and_in_sight_changes_the_content()
    {
        var list = Make(out var heights);
        heights[1].Size = 300;
        list.UpdateVisible(force: true);
        Assert.Equal(300, list.itemsSize[1]);
        // The third row now starts below the view, and no node is left showing it.
        Assert.Equal([0, -110], Tops(list));
        Assert.Equal(10 * 100 + 10 * 60 + 19 * 10 + 200, list.Scroll.Content.Size.Y);
    }

    private SizedList Make(out List<Height> heights)
    {
        var list = InfiniteScroll.Create(() => new SizedList(), 300, 400);
        OnCanvas(list.Node);
        heights = [.. Enumerable.Range(0, 20).Select(index => new Height(index < 10 ? 100 : 60))];
        foreach (var height in heights)
            list.Add(height, height.Size);
        Step();
        return list;
    }

    private static float[] Tops(InfiniteScroll list) =>
        [.. list.ShownItems.Select(item => item.Node.AnchoredPosition.Y).OrderDescending()];
}
