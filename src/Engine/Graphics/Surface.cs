namespace Brisketvale.Engine;

/// <summary>A component that takes up an area and a place in the sort: something drawn, or something hit.</summary>
public abstract class Surface : Component
{
    /// <summary>A sort order for this component alone; null takes that of its node.</summary>
    public int? Order { get; set; }

    /// <summary>The area covered, in the node's own space.</summary>
    public Rect Area => AreaIn(Node.Rect);

    public Rect WorldArea => Area.Transformed(Node.WorldMatrix);

    protected internal virtual Rect AreaIn(Rect nodeRect) => nodeRect;
}
