namespace Brisketvale.Engine;

/// <summary>Gives a node and all below it a place in the sort: by layer, then order, then tree order.</summary>
public class SortOrder(int order, int? layer = null) : Component, IVisual
{
    public int Order { get; set; } = order;

    /// <summary>Null keeps the layer of the nodes above.</summary>
    public int? Layer { get; set; } = layer;
}

/// <summary>Sorts its nodes among themselves, then takes one place in the sort for them all.</summary>
public sealed class SortingGroup(int order, int? layer = null) : SortOrder(order, layer);
