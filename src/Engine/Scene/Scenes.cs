namespace Brisketvale.Engine;

/// <summary>Changes the scene and searches it, always-alive nodes included.</summary>
public static class Scenes
{
    /// <summary>Raised once a new scene has been created, before any of it starts.</summary>
    public static event Action ActiveChanged
    {
        add => Stage.Current.SceneChanged.Add(value);
        remove => Stage.Current.SceneChanged.Remove(value);
    }

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string ActiveName => Stage.Current.SceneName;

    /// <summary>
    /// Replaces the scene at the start of a later frame. The node that <paramref name="build"/> returns
    /// gives the scene its name, and its children become the scene's top nodes.
    /// </summary>
    public static SceneLoad Load(Func<Node> build, bool allowActivation = true)
    {
        var load = new SceneLoad(build) { AllowActivation = allowActivation };
        Stage.Current.Loads.Enqueue(load);
        return load;
    }

    /// <summary>Every node, in tree order: the scene's, then the always-alive ones.</summary>
    public static IEnumerable<Node> Nodes(bool includeHidden = false) =>
        Stage.Current.Roots.SelectMany(root => root.Subtree(includeHidden).Skip(1));

    public static Node? Find(string name) => Nodes().FirstOrDefault(node => node.Name == name);

    public static IEnumerable<Node> Tagged(string tag) => Nodes().Where(node => node.Tag == tag);

    public static T? Find<T>(bool includeHidden = false)
        where T : class =>
        Stage.Current.SceneRoot.Below<T>(includeHidden) ?? Stage.Current.AlwaysAliveRoot.Below<T>(includeHidden);

    public static IEnumerable<T> All<T>(bool includeHidden = false) =>
        Stage.Current.Roots.SelectMany(root => root.AllBelow<T>(includeHidden));
}
