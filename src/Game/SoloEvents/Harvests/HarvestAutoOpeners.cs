using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Opens the Dish Harvest panel for a pass button of the store: the harvest has one track for both passes.</summary>
public abstract class HarvestPassOpener(HarvestController myHarvestController) : IBasePanelOpenConditionInterface
{
    public HarvestController myHarvestController { get; } = myHarvestController;

    public void InitialPanelOpenCall(Action closeCallback) =>
        ((IBasePanelOpenConditionInterface)myHarvestController).InitialPanelOpenCall(closeCallback);
}

public sealed class BoosterHarvestAutoOpener(HarvestController myHarvestController)
    : HarvestPassOpener(myHarvestController);

public sealed class SpoonHarvestAutoOpener(HarvestController myHarvestController)
    : HarvestPassOpener(myHarvestController);

/// <summary>Ends the Dish Harvest's run when its timer does.</summary>
public sealed class HarvestTimerScript : Component
{
    public HarveshProgress.HarvestType ThisHarvestType { get; init; }

    public void TurnOffTimerAndReset()
    {
        if (ThisHarvestType != HarveshProgress.HarvestType.DishHarvest)
            return;
        SPrefs.SetString(DBKeys.DishHarvestActiveStatus, nameof(ActiveStatus.No));
        HarvestController.Instance?.OnTimerFinishTasks();
    }
}
