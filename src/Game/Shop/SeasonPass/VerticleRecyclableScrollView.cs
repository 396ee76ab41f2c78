namespace Brisketvale.Game.Shop;

/// <summary>
/// A long list on a small fixed pool of cells: as the content scrolls, a cell that leaves the view at one marker
/// moves to the other end and is filled with the row that comes into view. It lays its cells along x.
/// </summary>
public abstract class VerticleRecyclableScrollView : Component
{
    public Node scrollViewViewportTranform { get; init; } = null!;
    public Node scrollViewContentTranform { get; init; } = null!;
    public Func<Node> targetUICellTemplate { get; init; } = null!;
    public Vector2 templateSize { get; init; }
    public int numberOfWorkingInstances { get; init; }
    public Node topMostPositionReference { get; init; } = null!;
    public Node bottomMostPositionReference { get; init; } = null!;
    public List<Node> topObjects { get; init; } = [];
    public List<Node> extraObjectsToConsiderInHeight { get; init; } = [];
    public float topPadding { get; init; }
    public float bottomPadding { get; init; }
    public float spacing { get; init; }
    public List<Node>? cells { get; private set; }
    public IntRange cellViewRange { get; private set; } = new();
    public ScrollView? scrollViewOfRect { get; set; }
    public bool isViewInitialized { get; private set; }

    public IReadOnlyList<Node> Cells => cells ?? [];

    public IntRange CellViewRange => cellViewRange;

    public float GetTopPadding() => topPadding;

    public float GetSpacing() => spacing;

    public void RefreshLayoutGroup() { }

    public virtual void InitializeScrollView()
    {
        CheckForCellsViewGeneration();
        CheckForScrollViewASsign();
        SetViewHeight();
        InitializeScrollStartPosition();
    }

    public virtual void InitializeScrollStartPosition()
    {
        var content = scrollViewContentTranform;
        content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
        cellViewRange = new(0, Math.Min(numberOfWorkingInstances, GetListCount()) - 1);
        var at = topPadding + topObjects.Sum(item => item.Size.X);
        for (var row = cellViewRange.x; row <= cellViewRange.y; row++)
        {
            cells![row].Show();
            SetCell(cells[row], row);
            Place(cells[row], at);
            at += GetCellHeight() + spacing;
        }
    }

    public abstract int GetListCount();

    public abstract void SetCell(Node cell, int index);

    public virtual void SetViewHeight()
    {
        var content = scrollViewContentTranform;
        var length =
            GetListCount() * GetCellHeight()
            + topPadding
            + spacing
            + bottomPadding
            + extraObjectsToConsiderInHeight.Sum(item => item.Size.X);
        content.SizeDelta = content.SizeDelta with { X = length };
    }

    public virtual float GetCellHeight() => templateSize.X;

    public virtual float GetCellWidth() => templateSize.Y;

    /// <summary>Moves one cell across at a time, as often as a fast scroll needs.</summary>
    public virtual void CheckForListRecycle()
    {
        var rows = GetListCount();
        // Each move brings the range one row nearer an end of the list, so a scroll needs at most one per row.
        for (var moves = 0; moves <= rows && cells is [var first, .., var last]; moves++)
        {
            if (cellViewRange.y < rows - 1 && first.Position.X < topMostPositionReference.Position.X)
            {
                cellViewRange = new(cellViewRange.x + 1, cellViewRange.y + 1);
                cells.RemoveAt(0);
                cells.Add(first);
                SetCell(first, cellViewRange.y);
                Place(first, last.AnchoredPosition.X + spacing + GetCellHeight());
            }
            else if (cellViewRange.x > 0 && last.Position.X > bottomMostPositionReference.Position.X)
            {
                cellViewRange = new(cellViewRange.x - 1, cellViewRange.y - 1);
                cells.RemoveAt(cells.Count - 1);
                cells.Insert(0, last);
                SetCell(last, cellViewRange.x);
                Place(last, cells[1].AnchoredPosition.X - spacing - GetCellHeight());
            }
            else
                return;
        }
    }

    protected override void OnEnabled()
    {
        isViewInitialized = false;
        InitializeScrollView();
        isViewInitialized = true;
    }

    protected override void OnDisabled() => scrollViewOfRect?.Scrolled.Remove(OnValueChanged);

    private void OnValueChanged()
    {
        if (isViewInitialized)
            CheckForListRecycle();
    }

    private void CheckForCellsViewGeneration()
    {
        if (cells is [_, ..])
            return;
        cells = [];
        for (var made = 0; made < numberOfWorkingInstances; made++)
        {
            // Shown once it is given a row: a pool larger than the list keeps the rest out of sight.
            var cell = targetUICellTemplate().Pivoted(Anchor.Left).Anchored(Anchor.Left).Hidden();
            cell.Spawn(scrollViewContentTranform);
            cells.Add(cell);
        }
    }

    private void CheckForScrollViewASsign()
    {
        scrollViewOfRect ??= Node.Get<ScrollView>();
        scrollViewOfRect?.Scrolled.Remove(OnValueChanged);
        scrollViewOfRect?.Scrolled.Add(OnValueChanged);
    }

    private static void Place(Node cell, float x) => cell.AnchoredPosition = cell.AnchoredPosition with { X = x };

    /// <summary>The rows that the pool shows, first and last.</summary>
    public sealed class IntRange
    {
        public int x;
        public int y;

        public IntRange() { }

        public IntRange(int x, int y) => (this.x, this.y) = (x, y);
    }
}
