namespace Brisketvale.Engine;

public sealed partial class Node
{
    private bool active = true;

    /// <summary>The node's own switch. It is only <see cref="IsShown"/> when all above it are on too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            parent?.InvalidateLayout();
            RefreshShown();
        }
    }

    /// <summary>Active in the hierarchy: attached, and switched on along with everything above.</summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// Shown and drawn, as the draw list judges it: nothing from here up is shrunk to nothing, faded out or on a canvas
    /// that is off. A node can be shown yet out of sight, as a closed popup is, which keeps its nodes on.
    /// </summary>
    public bool IsInSight
    {
        get
        {
            if (!IsShown)
                return false;
            for (var node = this; node is not null; node = node.Parent)
                if (!DrawList.ShowsBelow(node))
                    return false;
            return true;
        }
    }

    /// <summary>Grows with each hiding, which tells a routine that it died even if the node is back.</summary>
    internal int TimesHidden { get; private set; }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    internal override void SpreadDoom(bool isDoomedAbove)
    {
        base.SpreadDoom(isDoomedAbove);
        foreach (var component in components)
            component.SpreadDoom(IsDoomed);
        foreach (var child in children)
            child.SpreadDoom(IsDoomed);
    }

    internal override void Dismantle()
    {
        if (IsDestroyed)
            return;
        Active = false;
        var nodes = Subtree(includeHidden: true).ToList();
        foreach (var component in nodes.SelectMany(node => node.components).ToList())
            component.AnnounceDestruction();
        foreach (var node in nodes.Where(node => node.IsWithin(this)))
        {
            node.IsDestroyed = true;
            foreach (var component in node.components)
                component.IsDestroyed = true;
        }
        Detach();
    }

    /// <summary>Attaches all of another node's children at once, so that every created hook precedes every enabled one.</summary>
    internal void Adopt(Node scene)
    {
        foreach (var child in scene.children)
        {
            child.parent = this;
            children.Add(child);
        }
        scene.children.Clear();
        RefreshShown();
    }

    private bool ShouldShow => IsRoot || (active && !IsDestroyed && parent is { IsShown: true });

    private void RefreshShown()
    {
        if (!IsRoot && IsShown == ShouldShow)
            return;
        // Hooks may show and hide other nodes, so each call works on its own stretch of a shared list.
        var changed = Stage.Current.Changed;
        var first = changed.Count;
        SpreadShown(changed);
        var end = changed.Count;
        for (var i = first; i < end; i++)
            changed[i].Create();
        for (var i = first; i < end; i++)
            changed[i].SyncLive();
        changed.RemoveRange(first, end - first);
    }

    private void SpreadShown(List<Component> changed)
    {
        if (IsShown != ShouldShow)
        {
            IsShown = !IsShown;
            if (!IsShown)
                TimesHidden++;
            foreach (var component in components)
            {
                component.ShownChanged(IsShown);
                changed.Add(component);
            }
        }
        else if (!IsRoot)
            return;
        foreach (var child in children)
            child.SpreadShown(changed);
    }
}
