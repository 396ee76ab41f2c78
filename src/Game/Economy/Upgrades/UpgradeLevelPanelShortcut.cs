/*
 * Offers one recommended upgrade next to the start panel. SetUpgradeItem names the card, ShowPanel
 * decides whether the offer appears, and Offer fills it in and slides it out. A purchase goes
 * through the card's own TryBuy; after a pause the panel slides back and Offer runs again with
 * whatever card is set by then. The card belongs to the upgrade screen and may be destroyed in the
 * meantime, so it is tested with Exists before use.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Slides out beside the start panel, to sell the recommended upgrade on the spot.</summary>
public sealed class UpgradeLevelPanelShortcut : Component
{
    private const float ShownX = 716;
    private const float DetailsWidth = 392;
    private const float SidePadding = 24;
    /// <summary>
    /// The lowest HighestLevel at which CheckShowCondition can pass. Level 3 passes as an odd
    /// number, level 4 just when ads have been bought off, and neither on a truck's first level.
    /// </summary>
    private const int FirstLevel = 3;

    /// <summary>
    /// 392 + 2 × 24 = 440, which makes Reach 716 + 220 = 936.
    /// </summary>
    public const float Width = DetailsWidth + 2 * SidePadding;

    /// <summary>How far right of the start panel's centre the card reaches once it has slid out.</summary>
    public const float Reach = ShownX + Width / 2;

    private readonly UpgradeDetails details = UpgradeDetails.Create(
        Axis.Vertical,
        new(DetailsWidth, 210),
        statWidth: DetailsWidth
    );
    private readonly Label itemName = Readout(Style.Count.OfSize(48), 380);
    private readonly OpacityGroup fade = new();
    private UpgradePriceButton upgradeButton = null!;
    private UpgradeItemHandler? upgradeItemHandler;

    public static UpgradeLevelPanelShortcut? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// True while the last completed level equals the current truck's start, which keeps the offer
    /// away.
    /// </summary>
    public bool IsFirstLevelOfTruck =>
        Journey.Trucks.CurrentTruckStart(Journey.CurrentTruck) == MyDB.GetIntData(DBKeys.LastHighestLevelCompleted);

    private bool isUpgradeAvailable => upgradeItemHandler.Exists();

    /// <summary>The card slides out beside the start panel that has just opened.</summary>
    public bool IsOffered { get; private set; }

    public static UpgradeLevelPanelShortcut Create()
    {
        var shortcut = new UpgradeLevelPanelShortcut();
        shortcut.upgradeButton = UpgradePriceButton.Create(shortcut.UpgradeItem, 340);
        // Registered now: its node stays hidden until the start panel first opens.
        instance = shortcut;
        return shortcut
            .With(
                new IgnoreLayout(),
                shortcut.fade,
                new Image(Art.Get("ui/panel-bubble")) { CatchesPresses = true },
                new LineLayout(Axis.Vertical, 10) { Padding = new(SidePadding, 40) },
                shortcut.itemName,
                shortcut.details,
                shortcut.upgradeButton,
                UpgradeController.Marker("green", "Recommended").With(new IgnoreLayout()).Anchored(Anchor.Top)
            )
            .Hidden();
    }

    /// <summary>On even levels its place belongs to an ad.</summary>
    public bool CheckShowCondition() =>
        !IsFirstLevelOfTruck
        && Journey.HighestLevel >= FirstLevel
        && (int.IsOddInteger(Journey.HighestLevel) || GameUtilities.IsPurchasedNoAds());

    /// <param name="card">None when there is nothing to recommend.</param>
    public void SetUpgradeItem(UpgradeItemHandler? card) => upgradeItemHandler = card;

    public void SetPanelDesign(Color color) => itemName.Style = itemName.Style with { Outline = color };

    public void ShowPanel(bool show)
    {
        // A slide or a delayed ResetPanelItems from an earlier opening could otherwise move or
        // refill the panel now. It is hidden before the conditions are checked, so a refusal
        // leaves it hidden.
        Node.KillTweens();
        this.CancelCalls();
        Node.Hide();
        var shows = show && CheckShowCondition();
        // Stricter than shows: a card must also be set, unlocked and not yet full.
        IsOffered = shows && upgradeItemHandler is { CanBeUpgraded: true };
        if (shows)
            Offer(delay: 0.3f, seconds: 0.15f, Ease.OutSine);
    }

    /// <summary>
    /// Slides and fades the panel away but leaves its node active and IsOffered as it was.
    /// </summary>
    public void HidePanel() => Slide(shown: false, 0.15f, Ease.InSine);

    public void UpgradeItem(int coinsToDeduct, int wishkerToDeduct)
    {
        // The button is switched off after a purchase and on again by Offer, so a second tap
        // during the effects buys nothing.
        if (!upgradeItemHandler.Exists() || !upgradeButton.Button.Interactable)
            return;
        // A failed purchase also closes the start panel.
        if (!upgradeItemHandler.TryBuy(coinsToDeduct, wishkerToDeduct))
        {
            NewLevelPanel.instance?.ClosePanel();
            return;
        }
        upgradeButton.Button.Interactable = false;
        // TryBuy has already raised the level, so the details show the new one at once.
        details.SetInfo(upgradeItemHandler.itemMaster, upgradeItemHandler.GetCurrentStatus());
        SoundManager.Play(AudioClipType.ITEM_UPGRADE);
        var (side, target) = (SideDiamondCoinPanel.instance, upgradeButton.Node.Position);
        if (coinsToDeduct > 0)
            side?.CoinDiamondMove(side.CoinsAddPos.Position, target, CoinDiamondMoveEnum.CoinMoveEffect);
        if (wishkerToDeduct > 0)
            side?.CoinDiamondMove(side.DiamodsAddPos.Position, target, CoinDiamondMoveEnum.DiamondMoveEffect);
        UpgradeController.instance?.ResetMarkers();
        // Leaves 1.5 seconds for the effects before the panel slides back. ShowPanel cancels this
        // call if the start panel opens again first.
        CallAfter(1.5f, ResetPanelItems);
    }

    private void ResetPanelItems()
    {
        SideDiamondCoinPanel.instance?.ForcedCloseSideStorage();
        // The next offer is filled in after the slide back has ended, so the contents do not
        // change in view.
        Slide(shown: false, 0.5f, Ease.InBack).OnComplete(() => Offer(delay: 0, seconds: 0.5f, Ease.OutBack));
    }

    private void Offer(float delay, float seconds, Ease ease)
    {
        // Without a living card the node is switched off. A card that is full or locked ends the
        // method before its price is asked for.
        Node.Active = isUpgradeAvailable;
        if (upgradeItemHandler is not { CanBeUpgraded: true } card || !Node.Active)
            return;
        itemName.Text = Tr(card.itemMaster.ItemName);
        details.SetInfo(card.itemMaster, card.GetCurrentStatus());
        upgradeButton.Show(card.Quote);
        upgradeButton.Button.Interactable = true;
        (Node.AnchoredPosition, fade.Alpha) = (new(ShownX / 2, -20), 0);
        // Starts from half of ShownX, 358, fully transparent, and ends at 716.
        Slide(shown: true, seconds, ease).Delayed(delay);
    }

    /// <summary>
    /// Moves and fades together. Presses are caught just when a slide out has finished, so they are
    /// off during movement and after sliding back.
    /// </summary>
    private Tween Slide(bool shown, float seconds, Ease ease)
    {
        fade.CatchesPresses = false;
        return Tween
            .Sequence(Node)
            .Append(Node.MoveAnchoredXTo(shown ? ShownX : ShownX / 2, seconds).Eased(ease))
            .Join(fade.FadeTo(shown ? 1 : 0, seconds))
            .OnComplete(() => fade.CatchesPresses = shown);
    }
}
