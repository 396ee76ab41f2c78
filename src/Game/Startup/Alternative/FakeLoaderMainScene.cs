/*
 * Runs two routines side by side: CreateObjects spawns the start-up objects batch by batch, while
 * FillThenHandOver fills the bar by the clock and then brings in the main scene. The bar does not
 * measure the spawning; the two meet only in the wait for mainScene.instance.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>An alternative start-up's loader: it creates the services in turn behind a bar that runs by the clock.</summary>
public sealed class FakeLoaderMainScene(Label versionText, Image fill, Label percentage) : Component
{
    private const string Folder = "FirstScreenObjects/";
    private const float FillRate = 0.35f / 1.1f;

    private static readonly string[][] Batches =
    [
        ["GlobalTimerScript", "AdsMaster", "Database"],
        ["SceneLoader"],
        ["APIGenerator"],
        ["SoundManager"],
        ["CommonPanelHandler"],
        ["MainScreen"],
    ];

    /// <summary>An iPhone has yet to ask whether the game may track it.</summary>
    public static bool IsTrackingUnasked =>
        Services.Device.Platform != DevicePlatform.Android && !SPrefs.HasKey("AppTransparency");

    protected override void OnStart() => StartRoutine(CreateObjects());

    private IEnumerator<Wait> CreateObjects()
    {
        versionText.Text = ObjectsLoaderMainScene.VersionText;
        yield return Wait.Seconds(0.5f);
        Node.Scaled(1).LocalPosition = default;
        StartRoutine(FillThenHandOver());
        // The tracking prompt, when still needed, goes before all other services. The pause of 0.1
        // after each batch spreads the work over at least 0.6 seconds for the six batches.
        foreach (var batch in IsTrackingUnasked ? Batches.Prepend(["IOS_AppTransperancy"]) : Batches)
        {
            foreach (var name in batch)
                PackageResources.Spawn(Folder + name);
            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerator<Wait> FillThenHandOver()
    {
        yield return Wait.For(ProgressBar.FillByClock(fill, percentage, FillRate));
        // A full bar is not enough: the loader stays up, without a time limit, until the main
        // scene exists.
        yield return Wait.Until(() => mainScene.instance is not null);
        // The main scene becomes a sibling of the loader, so hiding the loader on the next line
        // does not hide it too.
        mainScene.instance!.Scaled(1).Node.SetParent(Node.Parent, keepWorld: false);
        Node.Hide();
    }
}
