/*
 * Builds one card of the pack list and starts its purchase. Create lays the card out once from its
 * table row, UpdatePackageData later fills in the goods, and a press on the button hands those
 * goods to Purchase. When the purchase goes through, the callback returns to the list, which does
 * the granting. The number of slots decides whether the card is a plain diamond pack or a bundle,
 * and that choice drives the layout, the candy line and the callback.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>A card of the pack list: its diamonds, its further goods in slots, and a buy button.</summary>
public sealed class PackageBundleModifier(PackagePanelHandler list, ShopTables.PackCard card) : Component
{
    private Label diamond = null!;
    private (Image image, Label text)[] boosters = [];
    private Node candyObject = null!;
    private Label candyCount = null!;

    public int indexID { get; private set; }
    public PackageItem[]? itemScriptable { get; private set; }
    public Button purchaseButton { get; private set; } = null!;

    /// <summary>
    /// Slots are made once in Create, so the kind of a card stays fixed even when its goods change.
    /// </summary>
    public bool IsDiamondPack => boosters.Length == 0;

    public static PackageBundleModifier Create(PackagePanelHandler list, ShopTables.PackCard card)
    {
        // The component comes first because the slots, the labels and the button's handler are all
        // bound to it.
        var pack = new PackageBundleModifier(list, card);
        pack.boosters = [.. Enumerable.Range(0, card.Slots).Select(_ => pack.Slot())];
        var isDiamondPack = card.Slots == 0;
        var width = isDiamondPack ? 300 : 420;
        var slots = Grid(3, 8, pack.boosters.Select(slot => slot.image));
        var candies = Row(6, Icon("rewards/candy-booster", 56), Readout(Style.Count, 90).Into(out pack.candyCount))
            .Into(out pack.candyObject);
        var buy = GreenButton("Buy", pack.OnPurchaseButtonClicked, width - 60, 108);
        pack.purchaseButton = buy;
        Panel(isDiamondPack ? "ui/panel-inset" : "ui/panel-inset-green", width, 620)
            .Named(card.Card)
            .With(
                pack,
                Text(Style.Heading.OfSize(40), card.Card, width - 40, 60).At(0, 260),
                Icon("effects/glow", 200).At(0, 150).With(Icon("icons/diamond-pile", isDiamondPack ? 170 : 130)),
                Readout(Style.BigNumber, width - 60).At(0, isDiamondPack ? 10 : 50).Into(out pack.diamond),
                slots.At(0, -88),
                isDiamondPack ? null : candies.At(0, -20).Hidden(),
                buy.Node.Named($"Buy {card.Card}").At(0, -250)
            );
        return pack;
    }

    /// <summary>
    /// The first good is taken as the diamonds and goes to the large number, so slot 0 shows
    /// items[1]. With 3 slots and 3 goods, slots 0 and 1 are shown and slot 2 is left as it was;
    /// goods beyond the last slot are not drawn. An empty array clears the diamond number.
    /// </summary>
    public void UpdatePackageData(int index, PackageItem[] items)
    {
        (indexID, itemScriptable) = (index, items);
        diamond.Text = items is [var first, ..] ? Numbers.Count(first.amount) : "";
        foreach (var (slot, (image, text)) in boosters.Index())
            if (slot + 1 < items.Length)
            {
                image.Node.Show();
                // The good's picture sits in the tile's first child, so this line depends on how
                // GoodTile builds its tile.
                image.Node.Children[0].Get<Image>()!.Picture = PurchasePanelController.GetSprite(
                    (int)items[slot + 1].itemType
                );
                text.Text = RewardDataType.GoodAmountString(items[slot + 1].GetRewardType(), items[slot + 1].amount);
            }
    }

    public void OnPurchaseButtonClicked()
    {
        SoundManager.Play(AudioClipType.tap_screen_selection);
        // The description is made from the goods at the press, while the callbacks below read
        // itemScriptable when they run. A card not yet filled is described with no goods.
        var description = Purchase.Describe(card.Card, "icons/diamond-pile", itemScriptable ?? []);
        if (IsDiamondPack)
            Purchase.Buy(
                card.Card,
                () => list.OnDiamondPurchase(purchaseButton, itemScriptable?.FirstOrDefault()?.amount ?? 0),
                description
            );
        else
            Purchase.Buy(card.Card, () => list.OnPackPurchase(itemScriptable), description);
    }

    // The candy line tells how many of the card's candies still fit.
    protected override void OnEnabled()
    {
        if (IsDiamondPack || card.Candies == 0)
            return;
        // With room for 3 candies and 5 on the card the line reads 3; with no room it is hidden.
        // This is worked out when the card is enabled, not while it stays on show.
        var room = PurchasePanelController.GetAvailableCandyForPurchase();
        candyObject.Active = room >= 1;
        candyCount.Text = Numbers.Count(Math.Min(room, card.Candies));
    }

    /// <summary>
    /// Slots start hidden and appear once UpdatePackageData has a good for them.
    /// </summary>
    private (Image, Label) Slot()
    {
        var image = GoodTile(null, out var text).Hidden();
        return (image, text);
    }
}
