namespace Brisketvale.Engine;

/// <summary>What one row of an <see cref="InfiniteScroll"/> shows. Lists derive their own.</summary>
public class InfiniteScrollData;

/// <summary>
/// A list whose rows each have a size of their own, known before the row is made, so that it can place and scroll
/// rows it has never shown. Only the rows in sight have nodes; a row that leaves the view is given the data item that
/// comes into it. Rows are made from the template, which carries an <see cref="InfiniteScrollItem"/>.
/// </summary>
public class InfiniteScroll(Func<Node> itemTemplate, float defaultItemSize, float spacing = 0, bool isVertical = true)
    : Component
{
    private readonly List<Slot> slots = [];

    // Where each row begins along the axis, from the content's start; one more entry at the end for the total.
    private readonly List<float> starts = [0];
    private ScrollView scroll = null!;
    private bool isPlacing;
    private bool isStale;

    /// <summary>The data items, one per row, in order.</summary>
    public List<InfiniteScrollData> dataList { get; } = [];

    /// <summary>The size of each row along the axis, by index.</summary>
    public List<float> itemsSize { get; } = [];

    /// <summary>No row is smaller than this.</summary>
    public float minItemSize { get; set; }

    /// <summary>Rows stack from the top; false stacks them from the left.</summary>
    public bool IsVertical => isVertical;

    public ScrollView Scroll => scroll;

    /// <summary>The rows that hold a data item and are shown.</summary>
    public IEnumerable<InfiniteScrollItem> ShownItems =>
        slots.Where(slot => slot.Index >= 0 && slot.Row.Active).Select(slot => slot.Item);

    /// <summary>A clipped view of the given size on a list made by <paramref name="make"/>.</summary>
    public static T Create<T>(Func<T> make, float width, float height)
        where T : InfiniteScroll
    {
        var list = make();
        var content = new Node("Rows").Sized(list.IsVertical ? width : 0, list.IsVertical ? 0 : height);
        list.scroll = ScrollView.Create(content, list.IsVertical ? Axis.Vertical : Axis.Horizontal);
        list.scroll.Node.Named("List").Sized(width, height).With(list);
        return list;
    }

    /// <summary>Appends a row of the default size.</summary>
    public virtual void InsertData(InfiniteScrollData data) => Append(data, Math.Max(defaultItemSize, minItemSize));

    /// <summary>A row's item tells the list that its size has changed: the list takes the item's new size.</summary>
    public virtual void OnItemSizeChanged(InfiniteScrollItem item)
    {
        var index = item.scrollData is { } data ? dataList.IndexOf(data) : -1;
        if (index < 0)
            return;
        itemsSize[index] = Math.Max(SizeOf(item.Node), minItemSize);
        ResizeContent();
        UpdateVisible(force: false);
    }

    public virtual void RemoveData(InfiniteScrollData data)
    {
        var index = dataList.IndexOf(data);
        if (index < 0)
            return;
        dataList.RemoveAt(index);
        itemsSize.RemoveAt(index);
        ResizeContent();
        UpdateVisible(force: true);
    }

    /// <summary>Takes away every row; the nodes made so far wait, hidden, for the next rows.</summary>
    public virtual void ClearData()
    {
        dataList.Clear();
        itemsSize.Clear();
        ResizeContent();
        UpdateVisible(force: true);
    }

    /// <summary>Gives each row in sight its node; with <paramref name="force"/>, also those that already held theirs.</summary>
    public virtual void UpdateVisible(bool force)
    {
        if (force)
            for (var i = 0; i < slots.Count; i++)
                slots[i] = slots[i] with { Index = -1 };
        Place();
    }

    /// <summary>Appends a row of a size known beforehand.</summary>
    protected void Append(InfiniteScrollData data, float size)
    {
        dataList.Add(data);
        itemsSize.Add(size);
        ResizeContent();
        UpdateVisible(force: false);
    }

    /// <summary>The size of a row's node along the list's axis.</summary>
    protected float SizeOf(Node row) => isVertical ? row.Size.Y : row.Size.X;

    /// <summary>Sets the content's length to the rows' sizes and the gaps between them.</summary>
    protected void ResizeContent()
    {
        starts.Clear();
        starts.Add(0);
        foreach (var size in itemsSize)
            starts.Add(starts[^1] + size + spacing);
        var length = Math.Max(0, starts[^1] - (itemsSize.Count > 0 ? spacing : 0));
        var content = scroll.Content;
        content.SizeDelta = isVertical ? content.SizeDelta with { Y = length } : content.SizeDelta with { X = length };
    }

    protected override void OnCreated() => scroll.Scrolled.Add(Place);

    private void Place()
    {
        // A row that shows its data may change the list at once (report its size, or have its data taken away): the
        // placing then starts again on the list as it has become.
        if (isPlacing)
        {
            isStale = true;
            return;
        }
        isPlacing = true;
        try
        {
            do
            {
                isStale = false;
                PlaceOnce();
            } while (isStale);
        }
        finally
        {
            isPlacing = false;
        }
    }

    private void PlaceOnce()
    {
        var (first, last) = InSight();
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Index >= 0 && (slots[i].Index < first || slots[i].Index > last || !slots[i].Row.Exists()))
                Release(i);
        for (var index = first; index <= last && !isStale; index++)
            if (!slots.Any(slot => slot.Index == index))
                Fill(FreeSlot(), index);
            else
                Position(slots.First(slot => slot.Index == index).Row, index);
        if (isStale)
            return;
        // Rows let go of by a forced refresh that no index in sight took.
        foreach (var slot in slots.Where(slot => slot.Index < 0 && slot.Row.Exists()))
            slot.Row.Hide();
    }

    private (int First, int Last) InSight()
    {
        if (dataList.Count == 0)
            return (0, -1);
        var from = Math.Max(0, scroll.Offset);
        var to = from + (isVertical ? scroll.Node.Size.Y : scroll.Node.Size.X);
        var at = starts.BinarySearch(from);
        var first = Math.Clamp(at < 0 ? ~at - 1 : at, 0, dataList.Count - 1);
        var last = first;
        while (last + 1 < dataList.Count && starts[last + 1] < to)
            last++;
        return (first, last);
    }

    private void Fill(int slot, int index)
    {
        var row = slots[slot].Row;
        slots[slot] = slots[slot] with { Index = index };
        var content = scroll.Content.Size;
        row.Size = isVertical ? new(content.X, itemsSize[index]) : new(itemsSize[index], content.Y);
        Position(row, index);
        row.Show();
        slots[slot].Item.UpdateData(dataList[index]);
    }

    private void Position(Node row, int index) =>
        row.AnchoredPosition = isVertical ? new(0, -starts[index]) : new(starts[index], 0);

    private void Release(int slot)
    {
        if (slots[slot].Row.Exists())
            slots[slot].Row.Hide();
        slots[slot] = slots[slot] with { Index = -1 };
    }

    private int FreeSlot()
    {
        var free = slots.FindIndex(slot => slot.Index < 0 && slot.Row.Exists());
        if (free >= 0)
            return free;
        var start = isVertical ? Anchor.Top : Anchor.Left;
        var row = itemTemplate().Anchored(start).Pivoted(start).Hidden().Spawn(scroll.Content);
        var item = row.Require<InfiniteScrollItem>();
        item.list = this;
        slots.RemoveAll(slot => !slot.Row.Exists());
        slots.Add(new(row, item, -1));
        return slots.Count - 1;
    }

    private readonly record struct Slot(Node Row, InfiniteScrollItem Item, int Index);
}
