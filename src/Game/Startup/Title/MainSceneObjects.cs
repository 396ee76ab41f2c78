namespace Brisketvale.Game.Startup;

/// <summary>Switches on the first scene's services a moment apart, so that frames keep being drawn.</summary>
public sealed class MainSceneObjects(params Node[] mainSceneObjectsToEnable) : Component
{
    private const float Gap = 0.04f;

    private static bool areObjectsInstantiated;

    public static MainSceneObjects? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create(params SceneObject[] objects)
    {
        Node[] nodes = [.. objects.Select(each => each.Hidden().Node)];
        return new Node(nameof(MainSceneObjects), new MainSceneObjects(nodes)).With(nodes);
    }

    /// <summary>Once a run: on a later pass the first pass's objects are still alive.</summary>
    public IEnumerator<Wait> EnableObjects()
    {
        if (areObjectsInstantiated)
            yield break;
        foreach (var node in mainSceneObjectsToEnable)
        {
            node.Show();
            yield return Wait.RealSeconds(Gap);
        }
        areObjectsInstantiated = true;
    }

    protected override void OnCreated() => Instance ??= this;
}
