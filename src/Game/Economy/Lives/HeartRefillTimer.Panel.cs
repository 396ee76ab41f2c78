/*
 * Handles the panel where a player short of lives gets more, from an ad, diamonds or the mailbox,
 * and hands out the bought lives pack. OpenMainHeartPanel does nothing during unlimited lives and
 * sends a full player to EnergyAlreadyFullPop. What opening starts, closing must end: the timer's
 * tick action, the side panel and the balance calls. An ad adds one life, and diamonds fill them
 * all.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Economy;

public sealed partial class HeartRefillTimer : IAdRewardProvider
{
    private const int GemAmoutForLife = 40;
    private const float PressPause = 1;
    private const float HeartFlight = 0.5f;
    private const float PackDelay = 0.2f;
    private const int PackBoosters = 3;
    private const int PackDiamonds = 100;
    private const int PackMinutes = 30;

    /// <summary>
    /// The earliest time at which the next press counts, not the time of the last one: a press at
    /// 10 sets it to 11, and presses before that are ignored, so a double tap pays once.
    /// </summary>
    private float ClickedTime;

    public void OpenMainHeartPanel()
    {
        if (IsUnlimited)
            return;
        if (IsFull)
        {
            EnergyAlreadyFullPop.instance?.OpenEnergyAlreadyFullPanel();
            return;
        }

        ShowLives();
        // The parent is switched, so whatever else it holds around the button goes too.
        adButton.Node.Parent!.Active = AdsMaster.instance.Exists();
        InboxLivesBtn.Node.Active = OpenLivesMailbox is not null;
        MainHeartPanel.OpenPanel();
        GameUtilities.ShowBannerAD(MainHeartPanel.Node);
        heartTimer.doActionOnTick = true;
        SideDiamondCoinPanel.instance?.ForcedOpenSidePanel();
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
    }

    public void CloseMainHeartPanel()
    {
        heartTimer.doActionOnTick = false;
        MainHeartPanel.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("HeartPanel", false);
    }

    private void OpenMailbox()
    {
        CloseMainHeartPanel();
        OpenLivesMailbox?.Invoke();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.EnergyRefill);

    public void GiveAdWatchReward()
    {
        SetLife(GetLife() + 1);
        // The life is saved before the heart flies. If it was the last one missing, say 4 of 5
        // becoming 5, the countdown has nothing left to count; at 3 becoming 4 it runs on.
        if (IsFull)
        {
            ClearCountdown();
            ShowLives();
        }
        var heart = Icon("icons/heart", 120).Node.Spawn(MainHeartPanel.MyPanel.Parent);
        heart.Position = adButton.Node.Position;
        heart.MoveTo(HeartImage.Node.Position, HeartFlight).OnComplete(Celebrate).OnComplete(heart.Destroy);
    }

    public void AddLifesWithGems()
    {
        if (IsFull || Time.Scaled < ClickedTime)
            return;
        ClickedTime = Time.Scaled + PressPause;
        // Takes the whole price or nothing, and the lives are set only once it is paid. The price
        // is the same however many are missing.
        var isPaid = DiamondPurchase.TrySpend(GemAmoutForLife);
        if (isPaid)
        {
            SetLife(MaxLifeCanHold);
            TopupLife();
        }
        CloseMainHeartPanel();
        // Opened after the heart panel has closed, so the two do not overlap.
        if (!isPaid)
            NotEnoughDiamondsPop.instance.OrNull()?.Open();
    }

    /// <summary>Hands over the lives pack, once the store has sold it.</summary>
    public void GrantLivesPack(int purchaseQuantity) =>
        CallAfter(PackDelay, () => Unpack(Math.Max(1, purchaseQuantity)));

    private void Unpack(int quantity)
    {
        // GrantLivesPack passes at least 1. A quantity of 2 gives 6 of each booster and 200
        // diamonds.
        var (boosters, diamonds) = (PackBoosters * quantity, PackDiamonds * quantity);
        RewardType[] kinds = [RewardType.NoBurn, RewardType.InstaCook, RewardType.ExtraChanceTime, RewardType.TwoXCoin];
        Array.ForEach(kinds, kind => MyDB.SaveRewardData(kind, boosters));
        MyDB.SaveRewardData(RewardType.Diamond, diamonds);
        MyDB.SaveRewardData(RewardType.InfiniteHeartTime, PackMinutes);

        // The rewards are already saved, so the cart only displays them.
        var cart = OfferPurchaseEffect.Spawn();
        cart.SetNoBurn(boosters);
        cart.SetInstaCook(boosters);
        cart.SetTimeConstraint(boosters);
        cart.SetTwoXcoin(boosters);
        cart.SetDiamonds(diamonds);
        cart.SetInfinityHeart(PackMinutes);
        cart.Activate(CloseMainHeartPanel);
    }

    /// <summary>
    /// WatchAds makes no check of its own, so this keeps a full player from watching an ad for
    /// nothing.
    /// </summary>
    private void WatchAdsForEnergy()
    {
        if (!IsFull)
            WatchAds();
    }

    /// <summary>
    /// Repeats the tab's text and leaves the two dates alone, so both clocks read alike.
    /// </summary>
    private void UpdatePanelHeartFill(DateTime now, DateTime end) => panelClock.Text = tabText.Text;
}
