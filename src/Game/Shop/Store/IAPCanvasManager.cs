/*
 * Builds the node that carries the shop canvas and the store, and reacts as scenes come and go.
 * Create puts the manager and the store on one canvas, and OrderIn gives the drawing order for the
 * scene at hand.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The shop canvas, made once at start-up: it holds the store and follows every scene into its drawing order.</summary>
public sealed class IAPCanvasManager(Canvas canvas) : SceneCanvasOrder(canvas)
{
    private static IAPCanvasManager first = null!;

    public static IAPCanvasManager? instance => first.OrNull();

    public static Node Create()
    {
        var canvas = new Canvas(Layers.Interface);
        return new Node("IAPCanvas", canvas, new IAPCanvasManager(canvas), PurchasePanelController.Create());
    }

    protected override void OnCreated()
    {
        // The day rule runs only when KeepAlive accepts this instance.
        if (Singleton.KeepAlive(ref first, this))
            DailyRewardInitilizer.RunDayRule();
    }

    /// <summary>
    /// Null stands for a scene that has no order of its own here.
    /// </summary>
    protected override int? OrderIn(string scene) =>
        scene switch
        {
            LevelScene.Name => 200,
            "Gameplay" => 5105,
            "UpgradeScene" => 2,
            "GameplayPinMiniGame" => 3000,
            MainScene.Name => 7001,
            _ => null,
        };

    protected override void Arrived(string scene, bool isShown)
    {
        // Arriving at the level scene shown does nothing here. Any arrival that is not shown
        // refreshes the booster tab's unlocks and counts, if that tab exists.
        if (isShown && scene != LevelScene.Name)
            ShowContent();
        else if (!isShown && BoosterPanelHandler.instance is { } boosters)
        {
            boosters.CheckBoosterUnlock();
            boosters.UpdateBoostersCount();
        }
    }
}
