namespace Brisketvale.Game.Startup;

/// <summary>The root of an alternative start-up, which no scene holds: it shows the version and creates the loader.</summary>
public sealed class AllGeneratorMainScene(Label versionText, Func<Node> fakeLoader) : Component
{
    protected override void OnStart()
    {
        versionText.Text = ObjectsLoaderMainScene.VersionText;
        fakeLoader().Spawn(Node);
    }
}
