namespace Brisketvale.Engine;

/// <summary>A named place in the scene tree. Build and wire it first, then <see cref="Spawn"/> it.</summary>
public sealed partial class Node : SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;

    // An array, not a span: a span of a reference type that a caller builds needs code that each game would compile.
    /// <param name="name">Mutable data: a plate's name is its dish.</param>
    /// <param name="parts">See <see cref="Add(SceneObject?)"/>.</param>
    public Node(string name, params SceneObject?[] parts)
    {
        Node = this;
        Name = name;
        foreach (var part in parts)
            Add(part);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>Null for a node at the top of its scene, and for one that is not attached.</summary>
    public Node? Parent => parent is { IsRoot: false } ? parent : null;

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public string Path => Parent is { } above ? $"{above.Path}/{Name}" : Name;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.InvalidateLayout();
        }
    }

    /// <summary>One of the stage's two invisible tops: the scene's and the always-alive one.</summary>
    internal bool IsRoot { get; private init; }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>A loose component joins this node; a node, or a component that has one, becomes a child.</summary>
    public void Add(SceneObject? part)
    {
        if (part is Component { Node: null } loose)
            Attach(loose);
        else
            part?.Node!.SetParent(this, keepWorld: false);
    }

    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Puts this tree into the scene. Its created and enabled hooks run before the call returns.</summary>
    public Node Spawn(Node? under = null)
    {
        SetParent(under, keepWorld: false);
        return this;
    }

    /// <summary>Moves this node to the end of another's children; null is the top of the current scene.</summary>
    public void SetParent(Node? newParent, bool keepWorld = true)
    {
        newParent ??= Stage.Current.SceneRoot;
        if (IsDestroyed || newParent == parent)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {newParent}, which is inside it.");
        var (position, scale, rotation, size) = keepWorld ? (Position, WorldScale, WorldRotation, Size) : default;
        Detach();
        parent = newParent;
        parent.children.Add(this);
        parent.InvalidateLayout();
        if (keepWorld)
            PlaceInWorld(position, scale, rotation, size);
        if (parent.IsDestroyed)
            Destroy();
        else if (IsDoomed != parent.IsDoomed)
            SpreadDoom(parent.IsDoomed);
        RefreshShown();
    }

    /// <summary>Lifts this node out of its scene: it and all under it survive scene changes.</summary>
    public void KeepAlive() => SetParent(Stage.Current.AlwaysAliveRoot);

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Path;

    internal static Node NewRoot() => new("") { IsRoot = true, IsShown = true };

    internal void Remove(Component component) => components.Remove(component);

    private void Attach(Component component)
    {
        component.Node = this;
        (component.IsDoomed, component.IsDestroyed) = (IsDoomed, IsDestroyed);
        components.Add(component);
        if (!IsShown)
            return;
        component.ShownChanged(true);
        component.Create();
        component.SyncLive();
    }

    private void Detach()
    {
        parent?.children.Remove(this);
        parent?.InvalidateLayout();
        parent = null;
    }
}
