namespace Brisketvale.Engine;

public sealed partial class Node
{
    /// <summary>This node's first component of a type, if any.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>This node's first component of a type that its template is known to hold.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? Above<T>(bool includeHidden = false)
        where T : class => (includeHidden || active ? Get<T>() : null) ?? parent?.Above<T>(includeHidden);

    /// <summary>The first component of a type on this node or below it, in tree order.</summary>
    public T? Below<T>(bool includeHidden = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeHidden || child.active) && child.Below<T>(includeHidden) is { } found)
                return found;
        return null;
    }

    public IEnumerable<T> AllBelow<T>(bool includeHidden = false) =>
        Subtree(includeHidden).SelectMany(node => node.components).OfType<T>();

    /// <summary>
    /// What <see cref="AllBelow{T}"/> finds, in the same order, where <paramref name="match"/> holds. It reads the
    /// stage's list of shown components of the type rather than searching the tree, for code that asks every frame:
    /// keep it to types of which few are shown.
    /// </summary>
    public List<T> ShownBelow<T>(Func<T, bool>? match = null)
        where T : Component
    {
        if (!IsShown)
            return [.. AllBelow<T>().Where(match ?? (_ => true))];
        List<T> found = [];
        foreach (var component in Stage.Current.Shown.Of(typeof(T), Stage.Current.Roots))
            if (component.Node.IsWithin(this) && (match is null || match((T)component)))
                found.Add((T)component);
        if (found.Count > 1)
            found.Sort(InTreeOrder);
        return found;
    }

    /// <summary>The child, hidden or not, of that name; "a/b" reaches a grandchild.</summary>
    public Node? Child(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>As a search of the tree meets them: a node's components in turn, then its children's, each in turn.</summary>
    private static int InTreeOrder(Component a, Component b) =>
        a.Node == b.Node ? a.Node.components.IndexOf(a) - b.Node.components.IndexOf(b) : InTreeOrder(a.Node, b.Node);

    private static int InTreeOrder(Node a, Node b)
    {
        var (depthA, depthB) = (a.Depth, b.Depth);
        for (; depthA > depthB; depthA--)
            if ((a = a.parent!) == b)
                return 1;
        for (; depthB > depthA; depthB--)
            if ((b = b.parent!) == a)
                return -1;
        while (a.parent != b.parent)
            (a, b) = (a.parent!, b.parent!);
        return a.parent is { } shared
            ? shared.children.IndexOf(a) - shared.children.IndexOf(b)
            : Array.IndexOf(Stage.Current.Roots, a) - Array.IndexOf(Stage.Current.Roots, b);
    }

    private int Depth => parent is null ? 0 : parent.Depth + 1;

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Subtree(bool includeHidden = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (includeHidden || node.children[i].active)
                    pending.Push(node.children[i]);
        }
    }
}
