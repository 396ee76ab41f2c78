/*
 * Sells the next level of the card it was opened for. The price button turns a press into an
 * amount of coins and diamonds and calls Buy, which passes them to the card; the card closes this
 * popup through the controller before it pays.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The popup that offers an item's next level.</summary>
public sealed class UpgradePanelHandler : Component
{
    private readonly UpgradeDetails details = UpgradeDetails.Create(Axis.Horizontal, new(360, 340), statWidth: 440);
    private readonly Label itemName = Title();
    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private UpgradePriceButton upgradeButton = null!;
    /// <summary>
    /// Not set until OpenPanel, and replaced at each opening, so Buy acts on the card last shown.
    /// </summary>
    private UpgradeItemHandler card = null!;

    public Button BuyButton => upgradeButton.Button;
    public bool IsOpen => popOpenCloseAnim.isPopupOn;

    public static UpgradePanelHandler Create()
    {
        var panel = new UpgradePanelHandler();
        panel.upgradeButton = UpgradePriceButton.Create(panel.Buy);
        var frame = Frame(panel.itemName, panel.ClosePanel, panel.details, panel.upgradeButton);
        // The button is part of the frame and so exists before the popup; its Host can be set just
        // here. The popup has to make way when the button asks about diamonds.
        panel.upgradeButton.Host = panel.popOpenCloseAnim = Popup(panel, frame, panel.ClosePanel)
            .Set(popup => popup.IsAutoClose = false);
        return panel;
    }

    /// <summary>Does nothing while coins are in flight.</summary>
    public void OpenPanel(UpgradeItemHandler card)
    {
        if (SideDiamondCoinPanel.instance is { isMoving: true })
            return;
        this.card = card;
        itemName.Text = Tr(card.itemMaster.ItemName);
        details.SetInfo(card.itemMaster, card.GetCurrentStatus());
        upgradeButton.Show(card.Quote);
        popOpenCloseAnim.OpenPanel();
    }

    public void ClosePanel() => popOpenCloseAnim.ClosePanel();

    private void Buy(int coins, int diamonds) => card.UpgradeItem(coins, diamonds);
}
