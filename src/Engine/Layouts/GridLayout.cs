namespace Brisketvale.Engine;

/// <summary>Rows of equal cells, as large as the largest item, filled from the top left.</summary>
public sealed class GridLayout(int columns, Vector2 gap) : Layout
{
    public int Columns { get; set; } = columns;

    /// <summary>Whether a last row that is not full is centred.</summary>
    public bool CentresRows { get; set; }

    protected override void Arrange()
    {
        var items = Items.ToList();
        var pitch = items.Aggregate(Vector2.Zero, (cell, item) => Vector2.Max(cell, item.Size)) + gap;
        var cells = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        if (FitsContent)
            Node.Size = Vector2.Max(cells * pitch - gap, Vector2.Zero);
        foreach (var (y, row) in items.Chunk(Columns).Index())
        foreach (var (x, item) in row.Index())
            Place(item, new Vector2(x - ((CentresRows ? row.Length : cells.X) - 1) / 2, (cells.Y - 1) / 2 - y) * pitch);
    }
}
