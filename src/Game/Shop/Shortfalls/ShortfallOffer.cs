using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Offers free coins or diamonds for an ad: a pile of the goods with their amount, a line saying what the ad gives,
/// and the ad button. The amount is the first of the shop's reward list, or of the tuning's once it has one.
/// </summary>
/// <param name="info">What the ad gives, with {0} for the amount.</param>
public abstract class ShortfallOffer(RewardType kind, string rewards, ZQV_Events tuning, WatchAdTypes ad, string info)
    : Component,
        IAdRewardProvider
{
    private PopOpenCloseAnim popup = null!;
    private Button button = null!;
    private Label amountText = null!;
    private Label infoText = null!;
    private List<RewardDataType> WatchAdData = ShopTables.ReadRewards(rewards);
    private bool IsABTestingDataLoaded;

    // The goods of this offer, whatever the list's first entry names.
    private int Amount => WatchAdData.FirstOrDefault()?.Amount ?? 0;

    public void Open()
    {
        Tune();
        Describe();
        popup.OpenPanel();
        SideDiamondCoinPanel.instance?.OpenSideStorage(false);
    }

    public virtual void Close()
    {
        popup.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
    }

    public void Describe()
    {
        amountText.Text = Numbers.Count(Amount);
        infoText.Text = Tr(info, Amount);
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, ad);

    /// <summary>Pays the goods, and flies them from the ad button to their counter.</summary>
    public void GiveAdWatchReward()
    {
        var isCoins = kind == RewardType.Coin;
        MyDB.SaveRewardData(kind, Amount);
        SoundManager.Play(isCoins ? AudioClipType.COIN_ADD_SPARKLE : AudioClipType.DIAMOND_ADD_SPARKLE);
        if (SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(
                button.Node.Position,
                (isCoins ? side.CoinsAddPos : side.DiamodsAddPos).Position,
                isCoins ? CoinDiamondMoveEnum.CoinMoveEffect : CoinDiamondMoveEnum.DiamondMoveEffect
            );
        TopPanelObjects.instance?.UpdatePanel();
    }

    protected Node Build(string title, string pile, float amountWidth, string buttonName)
    {
        var content = Well(816, 300)
            .With(
                Row(
                    24,
                    Icon(pile, 200).With(Readout(Style.BigNumber, amountWidth).At(0, -80).Into(out amountText)),
                    Readout(Style.Body, 500, 240).Into(out infoText)
                )
            );
        button = WatchAdButton("orange", Text(Style.Button, "Free", 0), WatchAds).Named(buttonName);
        popup = Popup(this, title, Close, content, button);
        return popup.Node;
    }

    /// <summary>The tuning's reward list, once it has one.</summary>
    private void Tune()
    {
        if (IsABTestingDataLoaded)
            return;
        if (ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(tuning)?.rewardList is { Count: > 0 } tuned)
            (WatchAdData, IsABTestingDataLoaded) = (tuned, true);
    }
}
