/*
 * Draws a single booster card and passes its taps to the owning BoosterPanelHandler, which does
 * the buying, giving and explaining. The card holds only its price and whether it is free; the
 * unlock state and the stock are read afresh whenever ShowButtons or ShowCount runs. The tab calls
 * both when it starts, and has to call them again after a change, since the card does not watch
 * for one.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Economy.BoosterPanelHandler;

namespace Brisketvale.Game.Economy;

/// <summary>One card of the store's booster tab.</summary>
public sealed class BoosterBundleModifier(BoosterPanelHandler tab, BoosterType type) : Component
{
    private const float ButtonWidth = 260;
    private const float ButtonHeight = 108;

    public Button FreeButton = null!;

    private Button purchaseButton = null!;
    private Button lockedButton = null!;
    private Label amountText = null!;
    private Label countLabel = null!;
    private Label countText = null!;
    /// <summary>
    /// Null until the tab supplies a price; a tap on the buy button does nothing while it is.
    /// </summary>
    private int? price;

    public BoosterType boosterType => type;

    public bool IsFree
    {
        get;
        set
        {
            // Setting the flag redraws the buttons at once, so callers need no separate
            // ShowButtons call.
            field = value;
            ShowButtons();
        }
    }

    private bool IsLocked => !RewardSpriteController.IsBoosterUnlocked(GetBoosterType(type));

    public static BoosterBundleModifier Create(BoosterPanelHandler tab, BoosterType type)
    {
        var (card, reward) = (new BoosterBundleModifier(tab, type), GetBoosterType(type));
        // The three buttons share one spot on the card, so ShowButtons must leave just one of them
        // active.
        var buttons = new Node(
            "Buttons",
            IconButton(
                    "green",
                    "icons/diamond",
                    Readout(Style.Button, 0).Into(out card.amountText),
                    card.OnBoosterBuyClicked,
                    ButtonWidth,
                    ButtonHeight
                )
                .Named("Buy")
                .Into(out card.purchaseButton),
            OrangeButton("Free", card.TakeFree, ButtonWidth, ButtonHeight).Into(out card.FreeButton),
            WideButton("grey", card.Explain, ButtonWidth, ButtonHeight, Icon("icons/lock", 68))
                .Named("Locked")
                .Into(out card.lockedButton)
        );
        Well(310, 580)
            .Named(type.ToString())
            .With(
                card,
                Text(Style.Heading.OfSize(36), RewardSpriteController.GetRewardName(reward), 280, 90).At(0, 226),
                Icon("effects/glow", 280).At(0, 70).With(Icon(RewardSpriteController.GetRewardSprite(reward), 190)),
                Readout(Style.BigNumber, 110, text: RewardDataType.GoodAmountString(reward, PerPurchase)).At(80, -6),
                Readout(Style.Small, 190).At(-44, -96).Into(out card.countLabel),
                Readout(Style.Count, 84).At(96, -94).Into(out card.countText),
                buttons.At(0, -206)
            );
        return card;
    }

    public void UpdatePackageData(int diamonds) => (price, amountText.Text) = (diamonds, Numbers.Count(diamonds));

    /// <summary>
    /// Free wins over locked, and locked over buy. A locked booster that is also free therefore
    /// shows the free button, and returns to the lock once IsFree is cleared.
    /// </summary>
    public void ShowButtons()
    {
        FreeButton.Node.Active = IsFree;
        lockedButton.Node.Active = !IsFree && IsLocked;
        purchaseButton.Node.Active = !IsFree && !IsLocked;
    }

    /// <summary>
    /// The same pair of labels serves two meanings: the unlock level while the booster is locked,
    /// the player's stock afterwards. It must run again after an unlock as well as after a
    /// purchase.
    /// </summary>
    public void ShowCount() =>
        (countLabel.Text, countText.Text) = IsLocked
            ? (Tr("Unlock At"), Numbers.Count(GetBoosterUnlockAtValue(type)))
            : (Tr("You have"), Numbers.Count(MyDB.GetRewardData(GetBoosterType(type))));

    private void OnBoosterBuyClicked()
    {
        // The button goes along so that the tab can show the payment at it.
        if (price is { } diamonds)
            tab.BuyBooster((int)type, diamonds, purchaseButton);
    }

    private void TakeFree() => tab.BuyBoosterFree((int)type);

    private void Explain() => tab.ShowLockedNotification((int)type);
}
