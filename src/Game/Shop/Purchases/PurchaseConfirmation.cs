using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Asks the player to confirm each purchase that the store holds, one at a time. Every scene holds it.</summary>
public sealed class PurchaseConfirmation : Component
{
    // Above the scene's popups, so that the panel that sells is never in front of it.
    private const int AbovePopups = 30;

    private PopOpenCloseAnim popup = null!;
    private PurchaseRequest? shown;

    /// <summary>A purchase is shown, or its popup is still closing.</summary>
    public bool IsAsking => shown is not null;

    public static Node Create()
    {
        var confirmation = new PurchaseConfirmation();
        var body = Notice("icons/cart", "No money is taken.");
        var layer = new Canvas(Layers.Popups, order: AbovePopups);
        var shade = Backdrop.Create();
        confirmation.popup = Popup(
            confirmation,
            "Purchase",
            confirmation.Cancel,
            body,
            RedButton("Cancel", confirmation.Cancel, 360).Named("CancelPurchase"),
            GreenButton("Buy", confirmation.Buy, 340).Named("ConfirmPurchase")
        );
        confirmation.popup.IsAutoClose = false;
        confirmation.popup.TargetCanvas = layer;
        confirmation.popup.BlackBG = [shade];
        return new Node(nameof(PurchaseConfirmation), layer, shade, confirmation.popup.Node);
    }

    protected override void OnUpdate()
    {
        if (shown is null && !popup.isOpenClose && Services.Purchases.Asking is { } asking)
        {
            shown = asking;
            popup.OpenPanel();
        }
    }

    private void Buy() => Answer(request => request.Buy());

    private void Cancel() => Answer(request => request.Cancel());

    private void Answer(Action<PurchaseRequest> answer)
    {
        if (shown is not { IsAnswered: false } request || !popup.isPopupOn)
            return;
        answer(request);
        popup.CloseAction = () => shown = null;
        popup.ClosePanel();
    }
}
