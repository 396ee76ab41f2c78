namespace Brisketvale.Game;

/// <summary>The templates that are asked for by path.</summary>
public static class PackageResources
{
    public static Dictionary<string, Func<Node>> Templates { get; } =
        new()
        {
            ["FirstScreenObjects/SceneLoader"] = Sceneloader.Create,
            ["FirstScreenObjects/CommonPanelHandler"] = CommonPanelHandler.Create,
        };

    /// <summary>Creates one at the top of the scene; null when there is no such template.</summary>
    public static Node? Spawn(string path) => Templates.GetValueOrDefault(path)?.Invoke().Spawn();
}
