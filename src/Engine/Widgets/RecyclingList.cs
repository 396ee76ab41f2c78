namespace Brisketvale.Engine;

/// <summary>What a <see cref="RecyclingList"/> shows: how many rows, and what goes into the row made for an index.</summary>
public interface IRecyclingListSource
{
    int GetItemCount();

    void SetCell(Node row, int index);
}

/// <summary>
/// A vertical list of any length on the few rows that are in sight: as it scrolls, a row that leaves the view is
/// filled again for the index that comes into it. Rows are made from the template as the view's height needs them.
/// </summary>
public sealed class RecyclingList(Func<Node> rowTemplate, float rowHeight, float spacing = 0) : Component
{
    private readonly List<(Node Row, int Index)> rows = [];
    private ScrollView scroll = null!;
    private Node content = null!;
    private int count;

    /// <summary>Where the rows come from; none shows no rows.</summary>
    public IRecyclingListSource? DataSource { get; set; }

    /// <summary>Refills the rows from the source every time the list is shown again.</summary>
    public bool RebuildOnShow { get; set; }

    /// <summary>Raised with true once the list has been shown (and rebuilt, if it does so), false once hidden.</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>The rows that hold an index, in no particular order.</summary>
    public IEnumerable<Node> FilledRows => rows.Where(row => row.Index >= 0 && row.Row.Active).Select(row => row.Row);

    public ScrollView Scroll => scroll;

    public float RowStep => rowHeight + spacing;

    /// <summary>A clipped view of the given size whose rows are stacked from the top.</summary>
    public static RecyclingList Create(
        Func<Node> rowTemplate,
        float width,
        float height,
        float rowHeight,
        float spacing
    )
    {
        var list = new RecyclingList(rowTemplate, rowHeight, spacing);
        var content = new Node("Rows").Sized(width, 0);
        var scroll = ScrollView.Create(content);
        (list.scroll, list.content) = (scroll, content);
        scroll.Node.Named("List").Sized(width, height).With(list);
        return list;
    }

    /// <summary>Asks the source again for its count and fills every row in sight.</summary>
    public void ReloadData() => Recount(refill: true);

    /// <summary>Asks the source again for its count, for rows added at the end: the rows in sight keep theirs.</summary>
    public void Extend() => Recount(refill: false);

    /// <summary>Fills the rows in sight again, for the same indices.</summary>
    public void RefreshVisible()
    {
        foreach (var (row, index) in rows)
            if (index >= 0 && index < count && row.Exists())
                DataSource?.SetCell(row, index);
    }

    /// <summary>Takes away every row made so far and shows none until the next reload.</summary>
    public void DestroyRows()
    {
        foreach (var (row, _) in rows)
            row.Destroy();
        rows.Clear();
        count = 0;
        content.SizeDelta = content.SizeDelta with { Y = 0 };
    }

    public void ScrollToTop() => scroll.NormalizedPosition = 1;

    protected override void OnCreated() => scroll.Scrolled.Add(Place);

    protected override void OnEnabled()
    {
        if (RebuildOnShow)
            ReloadData();
        VisibilityChanged?.Invoke(true);
    }

    protected override void OnDisabled() => VisibilityChanged?.Invoke(false);

    private void Recount(bool refill)
    {
        count = DataSource?.GetItemCount() ?? 0;
        content.SizeDelta = content.SizeDelta with { Y = Math.Max(0, count * RowStep - spacing) };
        if (refill)
            foreach (var index in Enumerable.Range(0, rows.Count))
                rows[index] = (rows[index].Row, -1);
        Place();
    }

    /// <summary>Gives each index in sight a row, refilling only those that held another.</summary>
    private void Place()
    {
        var first = Math.Max(0, (int)MathF.Floor(Math.Max(0, scroll.Offset) / RowStep));
        var inSight = (int)MathF.Ceiling(scroll.Node.Size.Y / RowStep) + 1;
        while (rows.Count < Math.Min(inSight, count))
            rows.Add((MakeRow(), -1));
        for (var slot = 0; slot < rows.Count; slot++)
        {
            // A source may destroy a row it cannot fill; another takes its place.
            if (!rows[slot].Row.Exists())
                rows[slot] = (MakeRow(), -1);
            var (row, held) = rows[slot];
            // Each row keeps to one residue of the index, so a scroll refills only the rows that came into sight.
            var index = first + ((slot - first) % rows.Count + rows.Count) % rows.Count;
            if (index >= count)
            {
                row.Hide();
                rows[slot] = (row, -1);
                continue;
            }
            row.AnchoredPosition = new(0, -index * RowStep);
            row.Show();
            if (held == index)
                continue;
            rows[slot] = (row, index);
            DataSource?.SetCell(row, index);
        }
    }

    private Node MakeRow() => rowTemplate().Anchored(Anchor.Top).Pivoted(Anchor.Top).Hidden().Spawn(content);
}
