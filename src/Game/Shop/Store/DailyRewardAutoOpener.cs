using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Opens the store at its daily rewards for the map's queue, which goes on when the store closes.</summary>
public sealed class DailyRewardAutoOpener(PurchasePanelController store) : IBasePanelOpenConditionInterface
{
    public void InitialPanelOpenCall(Action closeCallback)
    {
        store.panelCloseCall = closeCallback;
        store.OpenPanel((int)PurchasePanelController.Panel.DailyReward);
    }
}
