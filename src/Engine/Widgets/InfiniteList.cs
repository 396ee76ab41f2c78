namespace Brisketvale.Engine;

/// <summary>A row of an <see cref="InfiniteList{T}"/>: shows the item it is given.</summary>
public interface IListRow<in T>
{
    void UpdateData(T item);
}

/// <summary>
/// A list that holds one item per row and shows them on a <see cref="RecyclingList"/>: the row in sight for an item is
/// asked to show it through its <see cref="IListRow{T}"/> component.
/// </summary>
public sealed class InfiniteList<T>(RecyclingList view) : Component, IRecyclingListSource
{
    private readonly List<T> items = [];

    public IReadOnlyList<T> Items => items;

    public RecyclingList View => view;

    /// <summary>The list on a view of its own, under a node that holds both.</summary>
    public static InfiniteList<T> Create(Func<Node> rowTemplate, float width, float height, float rowHeight, float gap)
    {
        var view = RecyclingList.Create(rowTemplate, width, height, rowHeight, gap);
        var list = new InfiniteList<T>(view);
        view.Node.With(list);
        return list;
    }

    public void InsertData(T item)
    {
        items.Add(item);
        view.Extend();
    }

    public void ClearData()
    {
        items.Clear();
        view.ReloadData();
    }

    /// <summary>Every row in sight shows its item again.</summary>
    public void RefreshAll() => view.RefreshVisible();

    /// <summary>Scrolls so that the item's row is at the top, as near as the end allows.</summary>
    public void MoveTo(int index)
    {
        // The view follows its scroll by itself.
        view.Scroll.Offset = Math.Clamp(index * view.RowStep, 0, view.Scroll.MaxOffset);
    }

    public int GetItemCount() => items.Count;

    public void SetCell(Node row, int index)
    {
        foreach (var shown in row.Components.OfType<IListRow<T>>())
            shown.UpdateData(items[index]);
    }

    protected override void OnCreated() => view.DataSource = this;
}
