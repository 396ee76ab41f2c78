namespace Brisketvale.Game.UI;

/// <summary>A scroll box that grows with its row or column between two bounds, and scrolls only beyond them.</summary>
public sealed class ScrollMaintainer(ScrollView scrollRect, Node scrollParent, bool isSetY = false) : Component
{
    public float Min_X_Size { get; set; } = 150;
    public float Max_X_Size { get; set; } = 999;

    /// <summary>Added to the height of a column.</summary>
    public float OffsetSpace { get; set; } = 154;

    public void UpdateScroll()
    {
        var content = scrollRect.Content;
        Layout.Refresh(content);
        var wanted = isSetY ? content.Size.Y + OffsetSpace : content.Size.X;
        var length = Math.Clamp(wanted, Min_X_Size, Max_X_Size) + content.Require<LineLayout>().Gap;
        scrollRect.Enabled = wanted > Max_X_Size;
        scrollParent.Size = isSetY ? scrollParent.Size with { Y = length } : scrollParent.Size with { X = length };
    }

    protected override void OnCreated() => scrollRect.Enabled = false;
}
