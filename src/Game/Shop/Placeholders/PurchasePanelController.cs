/*
 * Has no instance to reach, and its calls to open and close do nothing.
 */
namespace Brisketvale.Game;

/// <summary>The store.</summary>
[Placeholder]
public sealed class PurchasePanelController : Component
{
    public static PurchasePanelController? instance => null;

    public Node mainPanel => Node;

    public void ClosePanel() { }

    public void OpenPanel(int buttonClicked) { }
}
