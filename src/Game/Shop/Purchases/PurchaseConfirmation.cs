using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Asks the player to confirm each purchase that the store holds, one at a time. Every scene holds it.</summary>
public sealed class PurchaseConfirmation : Component
{
    // Above the scene's popups, so that the panel that sells is never in front of it.
    private const int AbovePopups = 30;

    private const float ContentSize = 100;
    private const float ContentGap = 16;
    private const int ContentColumns = 4;

    private PopOpenCloseAnim popup = null!;
    private Node about = null!;
    private PurchaseRequest? shown;

    /// <summary>A purchase is shown, or its popup is still closing.</summary>
    public bool IsAsking => shown is not null;

    public static Node Create()
    {
        var confirmation = new PurchaseConfirmation();
        // What is bought stands above the notice; a purchase that names nothing shows the notice alone.
        var body = Column(
            20,
            new Node("About", new LineLayout(Axis.Vertical)).Into(out confirmation.about),
            Notice("icons/cart", "No money is taken.")
        );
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
            about.DestroyChildren();
            if (asking.Description is { } description)
                about.Add(About(description));
            popup.OpenPanel();
        }
    }

    // The good's picture beside its name and, under the name, each of its contents with its amount on its tile; a
    // pack of many goods takes more rows, and the well grows.
    private static Image About(PurchaseDescription description)
    {
        var rows = Math.Max(1, (description.Contents.Count + ContentColumns - 1) / ContentColumns);
        var grid = rows * ContentSize + (rows - 1) * ContentGap;
        var height = Math.Max(260, grid + 140);
        return Well(940, height)
            .Named("PurchaseAbout")
            .With(
                Icon(description.Picture, 180).At(-330, 0),
                Text(Style.Heading.OfSize(48), description.Name, 620, 70).At(120, height / 2 - 60),
                Grid(ContentColumns, ContentGap, description.Contents.Select(Content))
                    .At(120, -45 + (height - 260) / 2 - (grid - ContentSize) / 2)
            );
    }

    private static Image Content(PurchaseContent content)
    {
        var tile = GoodTile(Art.Get(content.Picture), out var amount);
        amount.Text = content.Amount;
        return tile;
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
