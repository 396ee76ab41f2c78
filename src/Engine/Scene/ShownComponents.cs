namespace Brisketvale.Engine;

/// <summary>
/// For each type that per-frame code looks for, the components of that type on shown nodes, kept as they are shown
/// and hidden, attached and destroyed, so that finding them needs no search of the tree. A type's list is begun the
/// first time it is asked for. The lists are in no order: see <see cref="Node.ShownBelow{T}"/>.
/// </summary>
internal sealed class ShownComponents
{
    private readonly Dictionary<Type, List<Component>> byWanted = [];

    // For each type of component met, the lists that it belongs to; emptied when a list is begun.
    private readonly Dictionary<Type, List<Component>[]> byOwn = [];

    public List<Component> Of(Type wanted, IReadOnlyList<Node> roots)
    {
        if (byWanted.TryGetValue(wanted, out var list))
            return list;
        list = [];
        foreach (var root in roots)
        foreach (var node in root.Subtree())
        foreach (var component in node.Components)
            if (wanted.IsInstanceOfType(component))
                list.Add(component);
        byWanted[wanted] = list;
        byOwn.Clear();
        return list;
    }

    /// <summary>The component's node was shown or hidden, or it joined or left a shown node.</summary>
    public void Note(Component component, bool isShown)
    {
        foreach (var list in ListsOf(component.GetType()))
            if (isShown)
                list.Add(component);
            else
                list.Remove(component);
    }

    private List<Component>[] ListsOf(Type type) =>
        byOwn.TryGetValue(type, out var lists) ? lists : byOwn[type] = Belonging(type);

    // Apart from the lookup, whose variable the lambda would otherwise make into an object at every call.
    private List<Component>[] Belonging(Type type) =>
        [.. byWanted.Where(each => each.Key.IsAssignableFrom(type)).Select(each => each.Value)];
}
