using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.UI;

/// <summary>
/// Keeps a canvas that outlives scenes in each new scene's drawing order, where that scene shows it, and tidies the
/// side counters for the scene: what the side panel's and the store's canvases share.
/// </summary>
public abstract class SceneCanvasOrder(Canvas canvas) : Component
{
    private void SetCanvas(string scene)
    {
        var order = OrderIn(scene);
        if (order is not null)
            (canvas.Enabled, canvas.Order) = (true, order.Value);
        Arrived(scene, isShown: order is not null);
        if (SideDiamondCoinPanel.instance is { } side)
        {
            if (side.IsSidePanelOpen)
                side.CloseSideStorage();
            side.CloseSideBoosterStoragePanel();
            side.CloseHeartTab();
        }
        MyInputController.EnableInputs();
    }

    /// <summary>The canvas's drawing order in a scene, or null where the scene leaves it as it was.</summary>
    protected abstract int? OrderIn(string scene);

    /// <summary>What the canvas does in a new scene, before the side counters are tidied.</summary>
    /// <param name="isShown">The scene has an order for the canvas.</param>
    protected abstract void Arrived(string scene, bool isShown);

    /// <summary>The canvas's first child, which holds what it shows.</summary>
    protected void ShowContent() => canvas.Node.Children[0].Show();

    protected override void OnStart()
    {
        SetCanvas(Scenes.ActiveName);
        Scenes.ActiveChanged += ChangedActiveScene;
    }

    protected override void OnDestroyed() => Scenes.ActiveChanged -= ChangedActiveScene;

    private void ChangedActiveScene() => SetCanvas(Scenes.ActiveName);
}
