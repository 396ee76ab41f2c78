namespace Brisketvale.Engine;

/// <summary>The behaviour of one row of an <see cref="InfiniteScroll"/>: shows the data item the list gives it.</summary>
public abstract class InfiniteScrollItem : Component
{
    /// <summary>The data item shown now, if any.</summary>
    public InfiniteScrollData? scrollData;

    internal InfiniteScroll? list;

    /// <summary>Shows a data item; the list calls it whenever the row is given one.</summary>
    public virtual void UpdateData(InfiniteScrollData data) => scrollData = data;

    /// <summary>Tells the list that this row's size has changed.</summary>
    protected void OnUpdateItemSize() => list?.OnItemSizeChanged(this);
}
