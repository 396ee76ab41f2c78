namespace Brisketvale.Game;

/// <summary>Offers free diamonds for an ad, when the store closes on the map.</summary>
public sealed class SortOnDiamondsPanel : Component, IAdRewardProvider
{
    private const string infoString = "Watch a Recommended ad to get {0} Diamonds for Free";

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Button DiamondCollectBtn = null!;
    private Label innerPanelAmountOnlyText = null!;
    private Label infoText = null!;
    private List<RewardDataType> WatchAdData = [];
    private bool IsABTestingDataLoaded;

    public static SortOnDiamondsPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    private int Amount => WatchAdData.FirstOrDefault()?.Amount ?? 0;

    public static Node Create()
    {
        var offer = new SortOnDiamondsPanel { WatchAdData = ShopTables.ReadRewards("ShortOnDiamonds") };
        var content = Well(816, 300)
            .With(
                Row(
                    24,
                    Icon("icons/diamond-pile", 200)
                        .With(Readout(Style.BigNumber, 160).At(0, -80).Into(out offer.innerPanelAmountOnlyText)),
                    Readout(Style.Body, 500, 240).Into(out offer.infoText)
                )
            );
        var watch = WatchAdButton("orange", Text(Style.Button, "Free", 0), offer.WatchAds).Named("WatchForDiamonds");
        offer.DiamondCollectBtn = watch;
        return Popup(offer, "Short on diamonds?", offer.CloseSortOnDiamondsPanel, content, watch)
            .Into(out offer.PopOpenCloseAnimInstance)
            .Node;
    }

    public void OpenSortOnDiamondsPanel()
    {
        SetABTestingData();
        SetInfo();
        PopOpenCloseAnimInstance.OpenPanel();
        SideDiamondCoinPanel.instance?.OpenSideStorage(false);
    }

    public void SetInfo()
    {
        innerPanelAmountOnlyText.Text = $"{Amount}";
        infoText.Text = string.Format(Tr(infoString), Amount);
    }

    public void CloseSortOnDiamondsPanel()
    {
        PopOpenCloseAnimInstance.OpenAction = null;
        PopOpenCloseAnimInstance.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        PurchasePanelController.instance?.isActive = false;
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.SortOnDiamonds);

    public void GiveAdWatchReward()
    {
        // Diamonds, whatever the list's first entry names.
        MyDB.SaveRewardData(RewardType.Diamond, Amount);
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
        if (SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(
                DiamondCollectBtn.Node.Position,
                side.DiamodsAddPos.Position,
                CoinDiamondMoveEnum.DiamondMoveEffect
            );
        TopPanelObjects.instance?.UpdatePanel();
    }

    protected override void OnCreated() => instance ??= this;

    private void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        if (
            ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.SortOnDiamonds)?.rewardList is
            { Count: > 0 } tuned
        )
            (WatchAdData, IsABTestingDataLoaded) = (tuned, true);
    }
}
