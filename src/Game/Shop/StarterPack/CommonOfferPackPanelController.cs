/*
 * Presents whichever pack StarterPackScript has on offer and grants it once bought. Create builds
 * the cards and one buy button per pack; each OpenPanel call then asks the script for the pack,
 * and SetUI fits the prebuilt parts to it. A buy button starts the purchase, which leads to
 * OnPurchaseComplete: it records the pack, hands over the goods and tells the script to move on.
 * Whoever waits for the popup learns of its end through closeAction, which also runs when there is
 * nothing to open.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The starter pack's popup: the pack's own frame and header, a card for each of its goods and the pack's buy button.
/// Made on first use and reused; buying opens the reward box, which pays as it is collected.
/// </summary>
public sealed class CommonOfferPackPanelController : Component
{
    /// <summary>
    /// The cards are made once for all packs, so this caps how many goods can be seen. A pack with
    /// four goods hides the last two cards.
    /// </summary>
    private const int CardCount = 6;
    private const float CardSize = 220;
    private const float EffectDelay = 0.5f;

    private readonly List<OfferItem> itemCards = [];
    private readonly List<OfferButtons> allOfferButtons = [];
    private PopOpenCloseAnim popup = null!;
    private Node panel = null!;
    private Image backBG = null!;
    private Label headerText = null!;
    private Node fireCrackerEffect = null!;
    private Action? closeAction;
    private Action? purchaseAction;

    public OfferPackData? currentOpenPack { get; private set; }

    /// <summary>What the last purchase granted.</summary>
    public List<RewardDataType> EarnedRewards { get; private set; } = [];

    /// <summary>The diamonds that go with <see cref="PurchaseAction"/>.</summary>
    public int diamondAmount { get; private set; }

    public bool IsOpen => popup.isPopupOn;

    public static Node Create()
    {
        var offer = new CommonOfferPackPanelController();
        // Card also adds to itemCards, so the sequence is turned into an array to run it exactly
        // once. Left lazy, a second enumeration would register six more cards.
        var cards = Enumerable.Range(0, CardCount).Select(_ => offer.Card()).ToArray();
        var content = Well(840, 540).With(Grid(3, 24, cards));
        // One button for each enum value, all made up front; SetUI later shows the one that
        // matches the pack.
        Button[] buttons = [.. Enums.Values<StarterPackOptions>().Select(id => offer.BuyButton(id))];
        offer.panel = Frame(Title().Into(out offer.headerText), offer.OnCloseButton_Clicked, content, buttons);
        offer.backBG = offer.panel.Require<Image>();
        offer.fireCrackerEffect = StarBurst(520).Node.Hidden();
        offer.panel.With(offer.fireCrackerEffect.With(new IgnoreLayout()));
        offer.popup = Popup(offer, offer.panel, offer.OnCloseButton_Clicked);
        return offer.popup.Node;
    }

    public void OpenPanel()
    {
        DecideOffer();
        if (currentOpenPack is null)
        {
            // Nothing is on offer: the popup stays shut, and whoever waits for it goes on.
            closeAction?.Invoke();
            return;
        }
        SetUI();
        popup.OpenPanel();
        CallAfter(Wait.RealSeconds(EffectDelay), PlayParticleEffect);
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
        EarnedRewards = [];
    }

    public void DecideOffer()
    {
        // Cleared first, so that without a script the old pack does not linger and OpenPanel takes
        // its nothing-on-offer path.
        currentOpenPack = null;
        if (StarterPackScript.instance is not { } script)
            return;
        // Keeps a pack whose window is open and unbought, otherwise picks the next. The script's
        // current pack must be read after this call.
        script.ChooseStarterPackOffer();
        currentOpenPack = script.currentOfferPackData;
    }

    public void SetUI()
    {
        // Covers a call without DecideOffer before it; a pack already decided is kept.
        currentOpenPack ??= StarterPackScript.instance?.currentOfferPackData;
        if (currentOpenPack is not { } pack)
            return;
        backBG.Picture = pack.backPanelSprite;
        headerText.Text = Tr(pack.offerName);
        headerText.Style = headerText.Style with { Outline = pack.textOutlineColor };
        foreach (var (i, card) in itemCards.Index())
        {
            // Past the end of the goods this is null, and the card is hidden, which also clears
            // goods left from a previous pack.
            if (pack.giveRewards.ElementAtOrDefault(i) is { } reward)
                card.Show(reward);
            else
                card.parent.Hide();
        }
        // Only the pack's own button: a reused popup must not still offer the last pack.
        foreach (var offer in allOfferButtons)
            offer.button.Node.Active = offer.type == pack.id;
    }

    public void PlayParticleEffect()
    {
        // The popup may have been closed during the 0.5 s that OpenPanel waits before this call.
        if (!popup.isPopupOn)
            return;
        fireCrackerEffect.Hide();
        fireCrackerEffect.Show();
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
    }

    public void OnCloseButton_Clicked()
    {
        // Lets closeAction run once per opening: the reward box calls this after collection, when
        // the player may already have closed the popup.
        if (!popup.isPopupOn)
            return;
        fireCrackerEffect.Hide();
        popup.ClosePanel();
        closeAction?.Invoke();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("StarterPackPanel", false);
    }

    /// <summary>The grant of the pack on offer, once it is bought.</summary>
    public void OnPurchaseComplete()
    {
        if (currentOpenPack is not { } pack)
            return;
        // New reward objects are made, so the earned list does not share its entries with the
        // pack's own data.
        EarnedRewards = [.. pack.giveRewards.Select(reward => new RewardDataType(reward.rewardType, reward.Amount))];
        // Must be saved before RaiseOnStarterPackPurchased below. The script compares this name to
        // see that the pack is bought; without it, the open window would keep the same pack on
        // offer.
        SPrefs.SetString(StarterPackScript.LastBoughtStarterPack, pack.id.ToString());
        SPrefs.SetInt(StarterPackScript.LastBoughtStarterPackPriority, pack.priority);
        // With a reward box, the goods are handed to it and its callback closes the popup. Without
        // one, they are paid directly.
        if (RewardSpriteController.instance is { } rewards)
            rewards.GenerateSpecifieRewardsList(
                RewardBoxType.None,
                EarnedRewards,
                save: true,
                _ => OnCloseButton_Clicked(),
                isClaimWithWatchAd: false,
                pack.offerName
            );
        else
            RewardSpriteController.Promise(EarnedRewards).Pay();
        purchaseAction?.Invoke();
        StarterPackScript.RaiseOnStarterPackPurchased();
    }

    /// <summary>
    /// Holds a single action: a new one replaces the last, and it stays for later openings of the
    /// reused popup.
    /// </summary>
    public void CloseAction(Action action) => closeAction = action;

    public void PurchaseAction(Action action, int diamonds) => (purchaseAction, diamondAmount) = (action, diamonds);

    private Node Card()
    {
        var tile = RewardTile.Create(CardSize * 0.55f);
        var parent = Panel("ui/panel-inset-green", CardSize, CardSize).With(tile.At(0, 16)).Node;
        // Added in the order of the grid, which is how SetUI matches the first good to the first
        // card.
        itemCards.Add(new OfferItem(parent, tile));
        return parent;
    }

    private Button BuyButton(StarterPackOptions id)
    {
        // The enum name serves as the product's id, so renaming a value changes what is bought.
        // Description runs at the press, not here, and so describes the pack then on offer.
        var button = GreenButton("Buy", () => Purchase.Buy(id.ToString(), OnPurchaseComplete, Description()), 360)
            .Named($"Buy{id.ToString()}");
        allOfferButtons.Add(new OfferButtons(id, button));
        return button;
    }

    // The pack on offer, named on the purchase's confirmation by its header and goods.
    private PurchaseDescription? Description() =>
        currentOpenPack is { } pack ? Purchase.Describe(pack.offerName, "rewards/gift-box", pack.giveRewards) : null;

    private sealed record OfferItem(Node parent, RewardTile tile)
    {
        public void Show(RewardDataType reward)
        {
            tile.Show(reward);
            parent.Show();
        }
    }

    private sealed record OfferButtons(StarterPackOptions type, Button button);
}
