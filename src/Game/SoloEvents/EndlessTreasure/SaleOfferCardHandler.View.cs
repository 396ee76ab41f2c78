/*
 * Builds the nodes of one card and keeps those that SetUpOffer fills later: the item row, the
 * button's place and the seal. Create leaves myOfferBtn unset, so SetUpOffer must run before the
 * card is tapped or unlocked.
 */
namespace Brisketvale.Game.SoloEvents;

public sealed partial class SaleOfferCardHandler
{
    private TreasurePanelController chain = null!;
    private Image myMainImage = null!;
    private Image myFadeOutImage = null!;
    private Node myItemsHolder = null!;
    private Node ButtonHolder = null!;
    private Node discountOfferSeal = null!;

    public Node AllElementHolder { get; private set; } = null!;

    public static SaleOfferCardHandler Create(TreasurePanelController chain)
    {
        var card = new SaleOfferCardHandler { chain = chain };
        var size = new Vector2(TreasurePanelController.CardWidth, TreasurePanelController.CardHeight);
        card.myMainImage = Panel("ui/panel-inset", size.X, size.Y);
        // Same size as the main image and placed after it, so during a move up it can hold the old
        // picture and fade out over the new one.
        card.myFadeOutImage = Panel("ui/panel-inset", size.X, size.Y);
        card.myItemsHolder = Row(16).At(-130, 0);
        card.ButtonHolder = new Node("Button").Sized(300, 96).At(size.X / 2 - 180, 0);
        card.discountOfferSeal = Icon("effects/star", 84)
            .With(Icon("rewards/gift-box", 50))
            .Named("Seal")
            .Node.At(-size.X / 2 + 70, 0)
            .Hidden();
        card.AllElementHolder = new Node(
            "Elements",
            card.myMainImage,
            card.myFadeOutImage,
            card.discountOfferSeal,
            card.myItemsHolder,
            card.ButtonHolder
        ).Sized(size.X, size.Y);
        new Node("Card", card, card.AllElementHolder).Sized(size.X, size.Y);
        return card;
    }
}
