using System.Runtime.InteropServices;

namespace Brisketvale.Engine;

/// <summary>Flattens the tree into surfaces from back to front: the one order for drawing and for hitting.</summary>
internal sealed class DrawList
{
    private readonly List<Drawn> items = [];
    private readonly List<SortKey> keys = [];

    public ReadOnlySpan<Drawn> Collect(Node[] roots)
    {
        items.Clear();
        keys.Clear();
        var top = new Drawn
        {
            ToScreen = Screen.WorldToScreen,
            GroupOpacity = 1,
            GroupCatchesPresses = true,
        };
        foreach (var root in roots)
            Visit(root, top);
        SortFrom(0);
        return CollectionsMarshal.AsSpan(items);
    }

    /// <param name="state">What the node inherits; its area is the parent's rectangle.</param>
    private void Visit(Node node, Drawn state)
    {
        if (IsOffOrShrunk(node))
            return;
        state.ToScreen = node.LocalMatrix(state.Area) * state.ToScreen;
        state.Area = node.RectWithin(state.Area);
        if (!Inherit(node, ref state))
            return;

        var (first, place) = (items.Count, (state.Layer, state.Order));
        var isGroup = node.Get<SortingGroup>() is { Enabled: true };
        if (isGroup)
            state.Order = 0;
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Surface { Enabled: true } surface)
            {
                keys.Add(new(state.Layer, surface.Order ?? state.Order, items.Count));
                items.Add(state with { Surface = surface, Area = surface.AreaIn(state.Area) });
            }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], state);

        if (!isGroup)
            return;
        SortFrom(first);
        for (var i = first; i < keys.Count; i++)
            keys[i] = new(place.Layer, place.Order, i);
    }

    /// <summary>Switched off, or scaled to nothing on an axis: nothing of it or below it is drawn.</summary>
    internal static bool IsOffOrShrunk(Node node) => !node.Active || node.Scale.X == 0 || node.Scale.Y == 0;

    /// <summary>Whether a node lets what lies below it be seen: on, not shrunk, faded out or on a canvas that is off.</summary>
    internal static bool ShowsBelow(Node node) =>
        !IsOffOrShrunk(node)
        && node.Get<Canvas>() is not { Enabled: false }
        && node.Get<OpacityGroup>() is not { Enabled: true, Alpha: <= 0 };

    /// <returns>False when the node hides itself and all below.</returns>
    private static bool Inherit(Node node, ref Drawn state)
    {
        for (var i = 0; i < node.Components.Count; i++)
            switch (node.Components[i])
            {
                case Canvas { Enabled: false }:
                    return false;
                case SortOrder { Enabled: true } sort:
                    (state.Layer, state.Order) = (sort.Layer ?? state.Layer, sort.Order);
                    break;
                case OpacityGroup { Enabled: true } group:
                    state.GroupOpacity *= group.Alpha;
                    state.IsGrey |= group.IsGrey;
                    state.GroupCatchesPresses &= group.CatchesPresses;
                    break;
                case Clip { Enabled: true }:
                    state.Clip = state.Bounds.Intersect(state.Clip ?? Screen.Rect);
                    break;
            }
        return true;
    }

    private void SortFrom(int first) =>
        CollectionsMarshal.AsSpan(keys)[first..].Sort(CollectionsMarshal.AsSpan(items)[first..]);

    private readonly record struct SortKey(int Layer, int Order, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) => (Layer, Order, Index).CompareTo((other.Layer, other.Order, other.Index));
    }
}
