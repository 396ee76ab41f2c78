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
        var content = Well(816, 300)
            .With(
                Row(
                    24,
                    Icon("icons/coin-pile", 200)
                        .With(Readout(Style.BigNumber, 180).At(0, -80).Into(out offer.CoinText)),
                    Readout(Style.Body, 500, 240).Into(out offer.DescriptionText)
                )
            );
        var watch = WatchAdButton("orange", Text(Style.Button, "Free", 0), offer.WatchAds).Named("WatchForCoins");
        offer.CoinCollectBtn = watch;
        return Popup(offer, "Short on coins?", offer.CloseSortOnCoinsPanel, content, watch)
            .Into(out offer.PopOpenCloseAnimInstance)
            .Node;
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

    private void ClaimWatchAdReward()
    {
        // Coins, whatever the list's first entry names.
        MyDB.SaveRewardData(RewardType.Coin, First?.Amount ?? 0);
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        if (SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(
                CoinCollectBtn.Node.Position,
                side.CoinsAddPos.Position,
                CoinDiamondMoveEnum.CoinMoveEffect
            );
        TopPanelObjects.instance?.UpdatePanel();
    }

    protected override void OnCreated() => instance ??= this;

    private void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        if (
            ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.SortOnCoins)?.rewardList is
            { Count: > 0 } tuned
        )
            (WatchAdData, IsABTestingDataLoaded) = (tuned, true);
    }
}
