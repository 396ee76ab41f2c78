namespace Brisketvale.Game;

/// <summary>Offers free coins for an ad.</summary>
public sealed class ShortOnCoinsControlls : Component, IAdRewardProvider
{
    private const string Desription = "Watch a Recommended ad to get {0} Coins for FREE";

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Button CoinCollectBtn = null!;
    private Label CoinText = null!;
    private Label DescriptionText = null!;
    private List<RewardDataType> WatchAdData = [];
    private bool IsABTestingDataLoaded;

    public static ShortOnCoinsControlls? instance
    {
        get => field.OrNull();
        private set;
    }

    private RewardDataType? First => WatchAdData.FirstOrDefault();

    public static Node Create()
    {
        var offer = new ShortOnCoinsControlls { WatchAdData = ShopTables.ReadRewards("ShortOnCoins") };
        offer.PopOpenCloseAnimInstance = ShortfallOffer.Create(
            offer,
            "Short on coins?",
            "icons/coin-pile",
            180,
            "WatchForCoins",
            offer.WatchAds,
            offer.CloseSortOnCoinsPanel,
            out offer.CoinText,
            out offer.DescriptionText,
            out offer.CoinCollectBtn
        );
        return offer.PopOpenCloseAnimInstance.Node;
    }

    public void OpenSortOnCoinsPanel()
    {
        SetABTestingData();
        PopOpenCloseAnimInstance.OpenPanel();
        SideDiamondCoinPanel.instance?.OpenSideStorage(false);
    }

    public void CloseSortOnCoinsPanel()
    {
        PopOpenCloseAnimInstance.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
    }

    public void SetDescription()
    {
        var amount = First?.GetAmountString() ?? "0";
        CoinText.Text = amount;
        DescriptionText.Text = string.Format(Tr(Desription), amount);
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.SortOnCoins);

    public void GiveAdWatchReward() => ClaimWatchAdReward();

    // Coins, whatever the list's first entry names.
    private void ClaimWatchAdReward() => ShortfallOffer.Pay(RewardType.Coin, First?.Amount ?? 0, CoinCollectBtn);

    protected override void OnCreated() => instance ??= this;

    private void SetABTestingData() =>
        ShortfallOffer.Tune(ZQV_Events.SortOnCoins, ref WatchAdData, ref IsABTestingDataLoaded);
}
