/*
 * Builds the panel of the offer held by VIPOfferManager and runs its purchase. Create must come
 * first: it makes the reward rows, the coin readout, the bubble and the popup that the other
 * methods use. OnOpenPopUp then keeps the caller's close action, fills the rows from the current
 * offer and opens the popup. The buy button goes through Purchase.Buy, whose success callback
 * closes the panel, hands out the purchase rewards and tells the manager. The help bubble runs
 * apart from this: a tap on the info button grows it, and OnUpdate shrinks it at a later press.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// A panel of one VIP offer, the manager's: its coins, its other purchase rewards and its daily rewards, with its own
/// buy button and a help bubble. The map's start sequence never plays its step, so only the tester panel opens it.
/// </summary>
public sealed class VIPOfferUIPanel : Component
{
    private const float BubbleSeconds = 0.2f;
    private const int Rows = 4;

    // The panel's area: open while the panel is.
    private PopOpenCloseAnim detector = null!;
    private Node panelHintObject = null!;
    private Label coinsRewardCountText = null!;
    private List<SeasonPassInfoPopUpReward> PurchaseRewardInfos = [];
    private List<SeasonPassInfoPopUpReward> DailyRewardInfos = [];
    /// <summary>
    /// Real time at which the bubble was opened; OnUpdate measures from it to skip presses made
    /// while the bubble still grows.
    /// </summary>
    private float hintInTime;
    /// <summary>
    /// Replaced at each opening, also by null, so the action of an earlier opening cannot run for a
    /// later one that passes none.
    /// </summary>
    private Action? actionToCallOnClose;

    public static VIPOfferUIPanel? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var panel = new VIPOfferUIPanel();
        panel.PurchaseRewardInfos = [.. Enumerable.Range(0, Rows).Select(_ => RewardRow())];
        panel.DailyRewardInfos = [.. Enumerable.Range(0, Rows).Select(_ => RewardRow())];
        var coins = Row(
            12,
            Icon("icons/coin-pile", 120),
            Readout(Style.BigNumber, 280).Into(out panel.coinsRewardCountText)
        );
        var hint = Panel("ui/panel-bubble", 620, 200)
            .With(
                Text(Style.Body.OfSize(36).Wrapping(), "Pay once: the rewards come at once, then every day.", 560, 160)
            )
            .Anchored(Anchor.TopLeft, 400, -120)
            .Node.Named("panelHintObject")
            .Hidden();
        var content = Well(1000, 400)
            .With(
                coins.At(0, 120),
                Text(Style.Heading, "On purchase", 440).At(-240, 20),
                Row(12, panel.PurchaseRewardInfos.Select(row => row.Node)).At(-240, -90),
                Text(Style.Heading, "Daily Rewards", 440).At(240, 20),
                Row(12, panel.DailyRewardInfos.Select(row => row.Node)).At(240, -90),
                RoundButton("icons/info", panel.OnButtonClick_Help, 96)
                    .Named(nameof(OnButtonClick_Help))
                    .Anchored(Anchor.TopLeft, 70, -70),
                hint.Into(out panel.panelHintObject)
            );
        panel.detector = Popup(
                panel,
                "VIP Offer",
                panel.OnButtonClick_Close,
                content,
                GreenButton("Buy", panel.OnButtonClickPurchaseVIPOffer, 420).Named("BuyVIPOffer")
            )
            .Set(popup => popup.IsAutoClose = false);
        return panel.detector.Node;
    }

    /// <summary>
    /// Filling comes before opening, so the popup appears with the current offer, and a bubble left
    /// open last time is hidden first.
    /// </summary>
    public void OnOpenPopUp(Action? actionToCallOnClose)
    {
        this.actionToCallOnClose = actionToCallOnClose;
        Fill();
        panelHintObject.Hide();
        detector.OpenPanel();
    }

    public void OnButtonClick_Close() => OnClosePopUp();

    /// <summary>
    /// The caller's action runs before the popup starts to close; OnClosePopUp_Only closes without
    /// running it.
    /// </summary>
    public void OnClosePopUp()
    {
        CallCloseAction();
        detector.ClosePanel();
    }

    public void OnClosePopUp_Only() => detector.ClosePanel();

    public void CallCloseAction() => actionToCallOnClose?.Invoke();

    public void OnTodayRewardCollectionAnimationOver() => CallCloseAction();

    public void OnButtonClick_Help()
    {
        // A tap while the bubble is up, even while it shrinks, does not restart it.
        if (panelHintObject.IsShown)
            return;
        panelHintObject.Show();
        hintInTime = Time.Real;
        panelHintObject.Scale = Vector2.Zero;
        panelHintObject.ScaleTo(1, BubbleSeconds).Eased(Ease.OutQuad).Unscaled();
    }

    public void OnButtonClickPurchaseVIPOffer() =>
        Purchase.Buy(
            "vip_offer",
            OnVIPOfferPurchaseSuccessfull,
            VIPOfferManager.Instance?.VipOfferData is { } offer
                ? Purchase.Describe(
                    VIPOfferNewPopupController.OfferName(offer.offerType),
                    "icons/coin-pile",
                    offer._onPurchaseRewards
                )
                : null
        );

    public void OnVIPOfferPurchaseSuccessfull()
    {
        // The offer is taken into a local once, so the rewards and their header come from the same
        // offer whatever the manager does later.
        if (VIPOfferManager.Instance is not { VipOfferData: { } offer } manager)
            return;
        ToastMessageController.THIS?.ShowToastMessage("VIP Offer Purchase Successfully!");
        detector.ClosePanel();
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.Common,
            offer._onPurchaseRewards,
            save: true,
            null,
            isClaimWithWatchAd: false,
            VIPOfferManager.GetDailyRewardHeader(offer.offerType)
        );
        manager.OnVIPOfferPurcahsed();
    }

    public void ResetIAPButtons() { }

    /// <summary>
    /// The first panel keeps the place: a later one takes it only when the getter gives null.
    /// </summary>
    protected override void OnCreated() => Instance ??= this;

    protected override void OnUpdate()
    {
        // Presses within the first 0.2 seconds are ignored, or the tap that opened the bubble
        // could close it. Opened at 10.0, a press at 10.1 does nothing and one at 10.3 closes it.
        if (!panelHintObject.IsShown || !Input.WasPressed || Time.Real - hintInTime <= BubbleSeconds)
            return;
        // Stops a running scale tween, so two tweens don't pull at the scale; the bubble counts as
        // shown until the shrink completes and hides it.
        panelHintObject.KillTweens();
        panelHintObject.ScaleTo(0, BubbleSeconds).Eased(Ease.OutQuad).Unscaled().OnComplete(panelHintObject.Hide);
    }

    private static SeasonPassInfoPopUpReward RewardRow()
    {
        var view = CommonSeasonPassRewardsCellView.Create(96, SeasonPassRewardType.SINGLE, Enums.Values<RewardType>());
        var row = new SeasonPassInfoPopUpReward
        {
            seasonPassCellRewardViews = [view.Require<CommonSeasonPassRewardsCellView>()],
        };
        return new Node("Reward", row, view).Sized(110, 140).Require<SeasonPassInfoPopUpReward>();
    }

    private void Fill()
    {
        // Rows are cleared first, because the loops below touch only as many rows as there are
        // rewards, and without an offer they touch none.
        foreach (var row in PurchaseRewardInfos.Concat(DailyRewardInfos))
            row.ResetViews();
        if (VIPOfferManager.Instance?.VipOfferData is not { } offer)
            return;
        var purchase = offer._onPurchaseRewards;
        // Coins have their own readout, so they are skipped here. Zip stops at the shorter list:
        // coins and two other rewards fill rows 1 and 2 and leave 3 and 4 reset, while a fifth
        // non-coin reward would have no row.
        foreach (
            var (row, reward) in PurchaseRewardInfos.Zip(purchase.Where(reward => reward.rewardType != RewardType.Coin))
        )
            row.ShowView(reward);
        // Shows the amount of the first coin reward only, and 0 when the offer has none.
        coinsRewardCountText.Text = Numbers.Count(
            purchase.FirstOrDefault(reward => reward.rewardType == RewardType.Coin)?.Amount ?? 0
        );
        foreach (var (row, reward) in DailyRewardInfos.Zip(offer._dailyRewards))
            row.ShowView(reward);
    }
}
