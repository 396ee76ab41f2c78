/*
 * Opens and closes the store and keeps its tabs, panels and scroll position in step. An opening
 * call shows the panel if needed, then ChangeTab swaps the content or glides the shared pack list.
 * In the other direction, FollowScroll moves the selection when the list itself is scrolled.
 * currentPanelOpen is the state both directions share, and panelCloseCall holds the callback that
 * lets a waiting queue go on after closing.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The store: four tabs over the pack list, the booster tab and the daily rewards. Open while its panel is.</summary>
public sealed partial class PurchasePanelController : Component
{
    /// <summary>
    /// Positions are for SnapTo: 0 is the start of the list and more negative values lie further
    /// along. PackStart skips exactly the width of the special offers.
    /// </summary>
    public const float PackStart = -587;
    public const float DiamondPacks = -4716;
    private const float SpecialOffers = 0;
    private const float ScrollSeconds = 0.4f;
    /// <summary>
    /// A share of the list's whole scroll range, not a distance, so adding or removing cards shifts
    /// where the tab changes.
    /// </summary>
    private const float TabFollowsAt = 0.17f;

    public Node mainPanel = null!;
    public PackagePanelHandler PackagePanelHandler = null!;
    public BoosterPanelHandler BoosterPanelHandler = null!;
    public DailyRewardHandler DailyRewardHandler = null!;

    private OtherPopup otherPopup = null!;
    private Animator IndicationAnimator = null!;
    /// <summary>
    /// Kept so that a change of language can fill the cards again with the same variant.
    /// </summary>
    private string variant = "A";

    /// <summary>The store's tabs, by index.</summary>
    public enum Panel
    {
        /// <summary>
        /// The values index the tab arrays and are cast from the plain numbers passed to OpenPanel,
        /// so the order matters.
        /// </summary>
        Package,
        Booster,
        DailyReward,
        JustForU,
    }

    public static PurchasePanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isActive { get; set; }

    public Panel currentPanelOpen { get; private set; }

    /// <summary>The auto-open queue's callback, while the queue opened the store.</summary>
    public Action? panelCloseCall { get; set; }

    public static bool IsRewardedAdsLoaded => AdsMaster.IsRewardedVideoAdReady();

    public void OpenPanel()
    {
        // Sound, side storage, popup entry and the pop-in scale belong to a real opening. A tab
        // press also comes through here with the store open and must not repeat them; the steps
        // after this block do run again.
        if (!mainPanel.Active)
        {
            mainPanel.Show();
            SideDiamondCoinPanel.instance?.OpenSideStorage(false);
            SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
            otherPopup.AddThisPopup();
            mainPanel.Scaled(0.9f).ScaleTo(1, 0.25f).Eased(Ease.OutBack).Unscaled();
        }
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
        IndicationAnimator.Enabled = true;
        isActive = true;
        AllTruckDownloaderPop.instance?.HidePop();
    }

    /// <summary>
    /// Opening comes first, so the same call serves a closed store and a tab press in an open one.
    /// The tab last used stays selected unless another is asked for.
    /// </summary>
    public void OpenPanel(int tab)
    {
        OpenPanel();
        ChangeTab((Panel)tab);
    }

    public void OpenPanel(Panel tab) => OpenPanel((int)tab);

    public void OpenPanel(Panel tab, float x)
    {
        OpenPanel(tab);
        // This glide replaces one that the change of tab may have started. For Package with x = 0
        // the list ends at the offers, and FollowScroll then moves the selection to JustForU.
        PackagePanelHandler.SnapTo(x, ScrollSeconds);
    }

    public void ClosePanel()
    {
        // Closing a store that is already hidden skips the offer and the callback but still runs
        // the clean-up at the end.
        if (mainPanel.Active)
        {
            mainPanel.Hide();
            // The diamond offer follows only when the player closed the store in the level scene
            // with no tutorial available. A store opened by the queue is left out, which is why
            // this test comes before panelCloseCall is cleared.
            if (
                SortOnDiamondsPanel.instance is { } offer
                && TutorialManager.instance is { } tutorials
                && !tutorials.IsTutorialAvailable()
                && panelCloseCall is null
                && Scenes.ActiveName == LevelScene.Name
            )
                StartRoutine(OfferOnceTapsLanded(offer));
            SideDiamondCoinPanel.instance?.CloseSideStorage();
            isActive = false;
            // Cleared before it is invoked, so the callback runs once and a new one set during the
            // call is not wiped out.
            var callback = panelCloseCall;
            panelCloseCall = null;
            callback?.Invoke();
        }
        else
            isActive = false;
        LoginServerReadWriteController.instance.InitPanelCloseBalance("PurchasePanel", false);
        SideDiamondCoinPanel.instance?.CloseSideBoosterStoragePanel();
        IndicationAnimator.Enabled = false;
        otherPopup.RemoveThisPopup();
    }

    // It opens by itself: a tap that the player began as the store closed reaches what it was aimed at first.
    private IEnumerator<Wait> OfferOnceTapsLanded(SortOnDiamondsPanel offer)
    {
        yield return TapsInFlight.Landed;
        // Checked again after the wait, since the store may have been reopened or the scene left
        // in the meantime.
        if (!mainPanel.Active && Scenes.ActiveName == LevelScene.Name)
            offer.Open();
    }

    public void ScrollToSpecialOffer(bool toOffer) =>
        PackagePanelHandler.SnapTo(toOffer ? SpecialOffers : PackStart, ScrollSeconds);

    /// <summary>
    /// Only stores the callback. The store is opened by a separate call.
    /// </summary>
    public void InitialPanelOpenCall(Action closeCallback) => panelCloseCall = closeCallback;

    public void OpenNotEnoughDiamondsPanel() => NotEnoughDiamondsPop.instance?.Open();

    public void CloseNotEnoughDiamonds() => NotEnoughDiamondsPop.instance?.Close();

    /// <summary>How many candies still fit in the storage.</summary>
    public static int GetAvailableCandyForPurchase() =>
        Math.Max(0, AlwaysAliveScript.instance.GetCandyStorageCapacity() - MyDB.GetIntData(DBKeys.CandyBoosterStorage));

    public static Picture? GetSprite(int itemType) =>
        RewardSpriteController.GetRewardSprite(PackageItem.GetRewardType((ItemType)itemType));

    /// <summary>
    /// Fills both the pack list and the booster tab from the variant's goods. It can be called
    /// repeatedly, as WriteAmounts does.
    /// </summary>
    public void OnRemoteInappFound(string variant)
    {
        this.variant = variant;
        PackagePanelHandler.OnPackagesInitialization(variant);
        BoosterPanelHandler.OnBoostersInitialization(variant);
    }

    // The store outlives every scene, so a new language writes its amounts anew in that language's form.
    private void WriteAmounts() => OnRemoteInappFound(variant);

    public void OpenDiscordLink() => Services.Device.OpenLink(ExtentionMethods.discordLink);

    /// <summary>
    /// The first store keeps the place; a later one takes it only once the getter gives null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled() => LanguageChanged += WriteAmounts;

    protected override void OnDisabled() => LanguageChanged -= WriteAmounts;

    protected override void OnStart()
    {
        currentPanelOpen = Panel.Package;
        PackagePanelHandler.Scrolled += FollowScroll;
        IndicationAnimator.Enabled = false;
        // Waits in real time, so a paused game does not hold it up. UpdatePanel then shows the
        // list and glides it past the offers, and the cards receive the goods of the current
        // variant.
        CallAfter(
            Wait.RealSeconds(0.2f),
            () =>
            {
                UpdateButton(Panel.Package, isSelected: true);
                UpdatePanel(currentPanelOpen, true);
                OnRemoteInappFound(variant);
            }
        );
    }

    private void ChangeTab(Panel tab)
    {
        var old = currentPanelOpen;
        // Pressing the selected tab again neither restyles the buttons nor moves the list.
        if (tab == old)
            return;
        UpdateButton(old, isSelected: false);
        UpdateButton(tab, isSelected: true);
        currentPanelOpen = tab;
        // Package and JustForU are two places in one list, so moving between them is only a glide.
        // Hiding and showing is for changes that involve another panel.
        if (old == Panel.Package && tab == Panel.JustForU)
            PackagePanelHandler.SnapTo(SpecialOffers, ScrollSeconds);
        else if (old == Panel.JustForU && tab == Panel.Package)
            PackagePanelHandler.SnapTo(PackStart, ScrollSeconds);
        else
        {
            UpdatePanel(old, false);
            UpdatePanel(tab, true);
        }
    }

    private void UpdatePanel(Panel tab, bool isOpen)
    {
        switch (tab)
        {
            case Panel.Package or Panel.JustForU:
                PackagePanelHandler.SetPanel(isOpen);
                // The list may have been left anywhere, so showing it again brings it to the place
                // that the tab stands for.
                if (isOpen)
                    PackagePanelHandler.SnapTo(tab == Panel.Package ? PackStart : SpecialOffers, ScrollSeconds);
                break;
            case Panel.Booster:
                BoosterPanelHandler.SetPanel(isOpen);
                break;
            case Panel.DailyReward:
                DailyRewardHandler.SetPanel(isOpen);
                break;
        }
        SideDiamondCoinPanel.instance?.CloseSideBoosterStoragePanel();
    }

    // The pack list holds two tabs: the special offers at its start, the packs after them.
    private void FollowScroll(float position)
    {
        // At 0.5 the packs are meant and at 0.1 the offers; exactly 0.17 still counts as the
        // offers.
        var meant = position > TabFollowsAt ? Panel.Package : Panel.JustForU;
        // A glide that outlives the list's showing must not move the selection off the tab on show.
        if (meant == currentPanelOpen || !PackagePanelHandler.IsShown)
            return;
        // The selection is changed directly and not through ChangeTab, which would start a glide
        // and take the list away from the player's own scrolling.
        UpdateButton(currentPanelOpen, isSelected: false);
        UpdateButton(meant, isSelected: true);
        currentPanelOpen = meant;
    }
}
