/*
 * Shows an item that has no level left to buy, with nothing but ways to close it. Create must be
 * used rather than the constructor, as it sets the popup that OpenPanel and ClosePanel drive.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The popup that shows a fully upgraded item.</summary>
public sealed class UpgradeFullPanel : Component
{
    private readonly UpgradeDetails details = UpgradeDetails.Create(Axis.Horizontal, new(360, 340), statWidth: 440);
    private readonly Label itemNameText = Title();
    private PopOpenCloseAnim panel = null!;

    public static UpgradeFullPanel Create()
    {
        var full = new UpgradeFullPanel();
        var content = Column(16, full.details, Text(Style.Body, "Fully upgraded!", 700));
        full.panel = Popup(
            full,
            Frame(full.itemNameText, full.ClosePanel, content, GreenButton("OK", full.ClosePanel)),
            full.ClosePanel
        );
        return full;
    }

    public void OpenPanel(ItemMaster itemMaster, int status)
    {
        // One panel serves every item, so name and details are refilled before each opening.
        itemNameText.Text = Tr(itemMaster.ItemName);
        details.SetInfo(itemMaster, status);
        panel.OpenPanel();
    }

    public void ClosePanel() => panel.ClosePanel();
}
