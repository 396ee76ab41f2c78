using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Opens the store at the gift of the day for the map's queue, which goes on when the store closes.</summary>
public sealed class GiftOfTheDayPanelAutoOpener(PurchasePanelController store) : IBasePanelOpenConditionInterface
{
    public void InitialPanelOpenCall(Action closeCallback)
    {
        store.panelCloseCall = closeCallback;
        store.OpenPanel(PurchasePanelController.Panel.Package, 0);
    }
}
