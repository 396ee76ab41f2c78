namespace Brisketvale.Engine;

public sealed partial class Node
{
    /// <summary>
    /// An unattached copy of this tree as it looks now, named "X(Clone)". Inner references and wired
    /// handlers point to the copy; routines, tweens and listeners added at run time stay behind.
    /// </summary>
    public Node Copy() => CopyKeeping(_ => true);

    /// <summary>A copy that only draws: no behaviours, no colliders, nothing that catches a press.</summary>
    public Node CopyPicture()
    {
        var copy = CopyKeeping(component => component is IVisual);
        foreach (var graphic in copy.AllBelow<Graphic>(includeHidden: true))
            graphic.CatchesPresses = false;
        return copy;
    }

    private Node CopyKeeping(Func<Component, bool> keep)
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = Twin(keep, twins);
        var rewiring = new Rewiring(twins);
        foreach (var component in copy.AllBelow<Component>(includeHidden: true))
        {
            rewiring.RedirectFields(component);
            component.OnCopied();
        }
        copy.Name += "(Clone)";
        return copy;
    }

    private Node Twin(Func<Component, bool> keep, Dictionary<object, object> twins)
    {
        var twin = new Node(Name)
        {
            Tag = Tag,
            active = active,
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            AnchoredPosition = AnchoredPosition,
            sizeDelta = sizeDelta,
            Scale = Scale,
            Rotation = Rotation,
        };
        twins[this] = twin;
        foreach (var component in components.Where(keep))
            twin.Attach((Component)(twins[component] = component.Twin()));
        foreach (var child in children.Where(child => IsDoomed || !child.IsDoomed))
        {
            var childTwin = child.Twin(keep, twins);
            childTwin.parent = twin;
            twin.children.Add(childTwin);
        }
        return twin;
    }
}
