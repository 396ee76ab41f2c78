namespace Brisketvale.Engine;

/// <summary>Arranges a node's active children, at the end of any frame in which they changed.</summary>
public abstract class Layout : Component
{
    private bool isStale = true;

    /// <summary>Whether the node takes the size of what it holds.</summary>
    public bool FitsContent { get; set; } = true;

    /// <summary>Brings every layout on and below <paramref name="node"/> up to date, innermost first.</summary>
    public static void Refresh(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Active)
                Refresh(node.Children[i]);
        if (node.Get<Layout>() is { isStale: true, Enabled: true } layout)
        {
            layout.Arrange();
            layout.isStale = false;
        }
    }

    public void Invalidate()
    {
        isStale = true;
        if (Node is { IsShown: true })
            Stage.Current.HasStaleLayout = true;
    }

    protected IEnumerable<Node> Items =>
        Node.Children.Where(child => child.Active && child.Get<IgnoreLayout>() is null);

    protected override void OnEnabled() => Invalidate();

    protected abstract void Arrange();

    /// <summary>Puts the middle of an item at a point measured from the middle of this node.</summary>
    protected static void Place(Node item, Vector2 centre)
    {
        var size = item.Size;
        item.AnchorMin = item.AnchorMax = Anchor.Centre;
        item.SizeDelta = size;
        item.AnchoredPosition = centre + (item.Pivot - Anchor.Centre) * size;
    }
}

/// <summary>Keeps its node out of the parent's layout.</summary>
public sealed class IgnoreLayout : Component;
