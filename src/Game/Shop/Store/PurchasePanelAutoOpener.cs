using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Opens the store at its packs for the map's queue, which goes on when the store closes.</summary>
public sealed class PurchasePanelAutoOpener(PurchasePanelController store) : IBasePanelOpenConditionInterface
{
    public void InitialPanelOpenCall(Action closeCallback)
    {
        store.panelCloseCall = closeCallback;
        store.OpenPanel((int)PurchasePanelController.Panel.Package);
    }
}
