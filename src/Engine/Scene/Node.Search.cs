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

    /// <summary>The child, hidden or not, of that name; "a/b" reaches a grandchild.</summary>
    public Node? Child(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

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
