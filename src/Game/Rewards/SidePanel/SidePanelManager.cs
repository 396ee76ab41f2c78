/*
 * Creates the canvas for the side counters and gives it an order for each scene that needs one.
 * Create puts the manager and the SideDiamondCoinPanel on the same canvas, and KeepAlive receives
 * the manager when it is created. On arrival in the level scene the manager also looks for the
 * store canvas, and spawns it a frame later if there is none.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Keeps the side counters' canvas alive, and tidies it up for each new scene.</summary>
public sealed class SidePanelManager(Canvas mainCanvas) : SceneCanvasOrder(mainCanvas)
{
    public const string StoreCanvas = "IAPCanvas/IAPCanvas";

    private bool isGenerated;

    private static SidePanelManager first = null!;

    public static SidePanelManager? instance => first.OrNull();

    public static Node Create()
    {
        var canvas = new Canvas(Layers.Flights);
        return new("SideDiamondCanvas", canvas, new SidePanelManager(canvas), SideDiamondCoinPanel.Create(canvas));
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref first, this);

    protected override int? OrderIn(string scene) =>
        scene switch
        {
            LevelScene.Name => 260,
            "Gameplay" => 5005,
            "MainScene" => 7002,
            _ => null,
        };

    protected override void Arrived(string scene, bool isShown)
    {
        if (isShown)
            ShowContent();
        if (scene == LevelScene.Name && !isGenerated)
            StartRoutine(GenerateIAPCanvas());
    }

    private IEnumerator<Wait> GenerateIAPCanvas()
    {
        if (IAPCanvasManager.instance.Exists() || Scenes.Find("IAPCanvas(Clone)") is not null)
            yield break;
        // Set before the wait, so that another arrival during that frame starts no second spawn.
        // Where a store canvas already exists the flag stays false, and the next arrival looks
        // again.
        isGenerated = true;
        yield return Wait.NextFrame;
        PackageResources.Spawn(StoreCanvas);
    }
}
