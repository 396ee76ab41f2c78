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
        offer.PopOpenCloseAnimInstance = ShortfallOffer.Create(
            offer,
            "Short on diamonds?",
            "icons/diamond-pile",
            160,
            "WatchForDiamonds",
            offer.WatchAds,
            offer.CloseSortOnDiamondsPanel,
            out offer.innerPanelAmountOnlyText,
            out offer.infoText,
            out offer.DiamondCollectBtn
        );
        return offer.PopOpenCloseAnimInstance.Node;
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

    // Diamonds, whatever the list's first entry names.
    public void GiveAdWatchReward() => ShortfallOffer.Pay(RewardType.Diamond, Amount, DiamondCollectBtn);

    protected override void OnCreated() => instance ??= this;

    private void SetABTestingData() =>
        ShortfallOffer.Tune(ZQV_Events.SortOnDiamonds, ref WatchAdData, ref IsABTestingDataLoaded);
}
