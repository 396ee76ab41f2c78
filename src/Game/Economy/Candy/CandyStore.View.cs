/*
 * Builds the candy store popup, with one page for the free claim and one for storage, and redraws
 * what they show. Create puts the parts together and hands them to fields, so it comes before any
 * other call. Both tab methods go through SelectTab, which swaps the pages and then calls
 * ShowClock and SetStorageLimit to read the clock and CandyStorage again. PosFillValue and MarkX
 * turn a storage mark into a bar fill and a position.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class CandyStore
{
    private const string Candy = "rewards/candy-booster";
    private const float PageWidth = 1000;
    private const float PageHeight = 440;
    private const float BarWidth = 820;
    /// <summary>
    /// Shared by the storage bars and the candy that slides along them, so that they arrive
    /// together.
    /// </summary>
    private const float BarSeconds = 0.4f;

    private readonly PanelRopePackButtonController panelRopePackButtonController = PanelRopePackButtonController.Create(
        LevelPanelButtonType.STARTER_PACK,
        LevelPanelButtonType.COOK_PASS,
        LevelPanelButtonType.VIP,
        LevelPanelButtonType.CHEF_FORTUNE
    );
    /// <summary>
    /// Both ends of the bar have a label, so a LastMark of 5 makes six.
    /// </summary>
    private readonly Label[] markTexts =
    [
        .. Enumerable.Range(0, CandyStorage.LastMark + 1).Select(_ => Readout(Style.Count, 110)),
    ];
    private PopOpenCloseAnim popup = null!;
    private PopOpenCloseAnim storageFullPanel = null!;
    private PopOpenCloseAnim nowStorePanel = null!;
    private Button freeTab = null!;
    private Button storageTab = null!;
    private Node freePage = null!;
    private Node storagePage = null!;
    private Label stock = null!;
    private Label clockText = null!;
    private Image clockBar = null!;
    private Button adButton = null!;
    private Button collectButton = null!;
    private Image reachedBar = null!;
    private Image nextBar = null!;
    private Node indicator = null!;
    private Label upgradePrice = null!;
    private Particles upgradeStars = null!;
    private Image nowStoreBar = null!;
    private Label nowStoreText = null!;

    public static Node Create()
    {
        var store = new CandyStore();
        var content = Column(
            16,
            Row(
                16,
                BlueButton("Free candy", store.SetOnFreeLollipop, 350, 100).Into(out store.freeTab),
                BlueButton("Storage", store.SetOnStorage, 350, 100).Into(out store.storageTab),
                new Node("Stock", Pill(Candy, 230, out store.stock).At(16, 0)).Sized(268, 100)
            ),
            store.FreePage().Into(out store.freePage),
            store.StoragePage().Hidden().Into(out store.storagePage)
        );
        var frame = Frame(Title("Candy Store"), store.CloseLollipopStore, content)
            .With(store.panelRopePackButtonController.With(new IgnoreLayout()).Anchored(Anchor.Right, 140));
        frame.Require<Image>().Picture = Frames.Berry;
        // The two smaller popups hang under the main one and are built with it, but each keeps its
        // own field and is opened and closed on its own.
        return Popup(store, frame, store.CloseLollipopStore)
            .Into(out store.popup)
            .With(store.newsFeedButton, store.StorageFullPanel(), store.NowStorePanel())
            .Node;
    }

    public void SetOnFreeLollipop() => SelectTab(isFree: true);

    public void SetOnStorage() => SelectTab(isFree: false);

    /// <summary>
    /// Mark 0 gives 0, mark 2 gives 0.4 and mark 5 gives 1. Without the cast the division would be
    /// a whole-number one, and marks 1 to 4 would give 0.
    /// </summary>
    private static float PosFillValue(int mark) => (float)mark / CandyStorage.LastMark;

    /// <summary>
    /// Measured from the middle of the bar. The 16 is the inset of 8 at either end, the same that
    /// reachedBar gets, so marks and fill line up: mark 0 is at -402, mark 1 at -241.2 and mark 5
    /// at 402.
    /// </summary>
    private static float MarkX(int mark) => (PosFillValue(mark) - 0.5f) * (BarWidth - 16);

    /// <summary>
    /// The collect button and the ad button have the same place, so no more than one may be active;
    /// ShowClock sees to that.
    /// </summary>
    private Node FreePage() =>
        Well(PageWidth, PageHeight)
            .With(
                Icon("effects/glow", 400)
                    .At(-290, 0)
                    .With(
                        Icon(Candy, 280),
                        Readout(Style.Button, 160, text: $"x{Numbers.Count(CandiesPerClaim)}").At(90, -120)
                    ),
                Text(Style.Body.OfSize(38), "Candy cheers up impatient customers.", 540, 110).At(190, 136),
                Bar(500, out clockBar, 76)
                    .At(210, 16)
                    .With(
                        Readout(Style.Count, 380).At(0, 2).Into(out clockText),
                        Icon("icons/clock", 96).Anchored(Anchor.Left)
                    ),
                GreenButton("Collect", ClaimRewardButtonClick)
                    .Named("CollectCandy")
                    .At(190, -122)
                    .Into(out collectButton),
                WatchAdButton("blue", Readout(Style.Button, 0, text: Tr("-{0}h", StepsPerAd)), WatchAds, 340)
                    .Named("CandyForAd")
                    .At(190, -122)
                    .Into(out adButton)
            )
            .Node;

    private Node StoragePage()
    {
        var bar = Bar(BarWidth, out nextBar);
        // The pale fill shows where the next upgrade would lead. The full-coloured reachedBar lies
        // over it with the same picture, so only the stretch between the two marks looks pale.
        nextBar.Color = Color.White with { A = 0.35f };
        reachedBar = new(nextBar.Picture) { FillKind = FillKind.FromLeft, FillAmount = 0 };
        bar.With(reachedBar.Stretched(8))
            // The marks stand clear of the candy that slides along the bar beneath them.
            .With(markTexts.Select((text, mark) => text.At(MarkX(mark), 68)))
            .With(Icon(Candy, 92).Node.Into(out indicator), StarBurst(200).Hidden().Into(out upgradeStars));
        return Well(PageWidth, PageHeight)
            .With(
                Text(Style.Body.OfSize(40), "Make room for 5 more candies.", 900, 70).At(0, 160),
                bar.At(0, 16),
                IconButton(
                        "green",
                        "icons/diamond",
                        Readout(Style.Button, 0).Into(out upgradePrice),
                        UpgradeStorageByCoins,
                        360
                    )
                    .Named("UpgradeStorage")
                    .At(0, -122)
            )
            .Node;
    }

    /// <summary>
    /// The close button and "More room" both end in CloseStorageFullPanel, which turns to the
    /// storage page, so either way the player lands at the upgrade.
    /// </summary>
    private PopOpenCloseAnim StorageFullPanel() =>
        Popup(
                null,
                "Storage full",
                CloseStorageFullPanel,
                Well(760, 240)
                    .With(
                        Icon(Candy, 170).At(-260, 0),
                        Text(Style.Body.OfSize(42), "There is no room for more candy.", 480, 200).At(100, 0)
                    ),
                GreenButton("More room", CloseStorageFullPanel, 480)
            )
            .Set(panel => panel.IsAutoClose = false)
            .Into(out storageFullPanel);

    /// <summary>
    /// OpenNowStoragePanel fills in the text and the bar before each opening. Closing without
    /// collecting loses nothing, as the clock is only reset in Grant.
    /// </summary>
    private PopOpenCloseAnim NowStorePanel() =>
        Popup(
                null,
                "Almost full",
                CloseNowStorePanel,
                Well(800, 290)
                    .With(
                        Readout(Style.Body.OfSize(42), 720, 130).At(0, 56).Into(out nowStoreText),
                        Bar(600, out nowStoreBar).At(20, -72).With(Icon(Candy, 100).Anchored(Anchor.Left))
                    ),
                GreenButton("Collect", CollectEffectNowStore).Named("CollectWhatFits")
            )
            .Set(panel => panel.IsAutoClose = false)
            .Into(out nowStorePanel);

    private void SelectTab(bool isFree)
    {
        SoundManager.Play(AudioClipType.tap_screen_selection);
        (freePage.Active, storagePage.Active) = (isFree, !isFree);
        Paint(freeTab, isFree);
        Paint(storageTab, !isFree);
        // Both redraws run whichever tab was chosen, so the page that comes into view never shows
        // values from its last visit.
        ShowClock();
        SetStorageLimit();

        static void Paint(Button tab, bool isSelected) =>
            tab.Node.Require<Image>().Picture = Art.Get(isSelected ? "ui/button-orange" : "ui/button-blue");
    }

    private void ShowClock()
    {
        // Read once, so that text, buttons and event agree with each other.
        var isReady = IsCandyClaimAvailable();
        clockText.Text = isReady ? Tr("Finished") : clock.Text;
        clockBar.FillAmount = clock.Progress;
        collectButton.Node.Active = isReady;
        // While the wait runs, an ad can shorten it. Without an AdsMaster neither button is shown
        // until the claim is ready.
        adButton.Node.Active = !isReady && AdsMaster.instance.Exists();
        // Sends the same state to listeners at each redraw, with "Collect" in place of the clock's
        // "Finished".
        ClockChanged?.Invoke(isReady ? Tr("Collect") : clock.Text);
    }

    /// <summary>
    /// The labels are written anew each time because an upgrade can begin a new stretch. One that
    /// starts at 0 reads 0, 5 and so on to 25; when 25 is reached, CandyStorage makes it the new
    /// mark 0, the labels read 25 to 50 and the candy slides back to the left end.
    /// </summary>
    private void SetStorageLimit()
    {
        var reached = CandyStorage.LastAchieved;
        upgradePrice.Text = Numbers.Count(CandyStorage.UpgradeCost);
        foreach (var (mark, text) in markTexts.Index())
            text.Text = Numbers.Count(CandyStorage.CandiesAt(mark));
        indicator.MoveAnchoredXTo(MarkX(reached), BarSeconds);
        reachedBar.FillTo(PosFillValue(reached), BarSeconds);
        // With mark 2 reached, the bars go to 0.4 and 0.6. TryUpgrade turns the last mark into
        // mark 0, so reached + 1 stays within the bar.
        nextBar.FillTo(PosFillValue(reached + 1), BarSeconds);
        UpdateCandyInUI();
    }

    /// <summary>
    /// Grant calls this on its own, since a claim changes the stock but not the marks.
    /// </summary>
    private void UpdateCandyInUI() =>
        stock.Text = $"{Numbers.Count(CandyStorage.Owned)} / {Numbers.Count(CandyStorage.StorageCapacity)}";
}
