/*
 * Sells three offers through the store and gives three for watching an ad, with the goods of each
 * taken from a table read in Create. A store button hands Purchase.Buy a callback that ends in
 * Grant. An ad button goes through WatchFor, which notes the placement and starts the ad, and
 * GiveAdWatchReward later chooses the reward by that note. Both paths store the goods with Save
 * before any icon flies, so the flight is only for show. EffectType must be set before
 * DiamondsMoveEffect, and is read again when the icon sets off.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Six offers in one panel: two bunches and a mega offer to buy, and diamonds, coins and a magic booster for a
/// rewarded ad. Coins and diamonds fly from the pressed button to the top bar.
/// </summary>
public sealed class OfferPanelScript : Component, IAdRewardProvider
{
    public const string File = "shop/offer-panel.csv";
    private const float FlyDelay = 0.1f;
    private const float FlySeconds = 0.5f;

    /// <summary>
    /// Goods by the name in the table's List column, where a repeated name makes ToDictionary
    /// throw. The three store lists are looked up while the panel is built, but AdDiamonds, AdCoins
    /// and AdMagicBooster only when their reward is given, so a missing one shows up late.
    /// </summary>
    private Dictionary<string, List<RewardDataType>> grants = [];
    private PopOpenCloseAnim popup = null!;
    private Button Bundle1Button = null!;
    private Button Bundle2Button = null!;
    private Button MegaBundleButton = null!;
    private Button AdsButtonCoin = null!;
    private Button AdsButtonDiamonds = null!;
    private Button AdsButtonMagic = null!;
    private Node TargetButton = null!;
    /// <summary>
    /// Where the coins of the pending ad fly from; null stands for the panel's own coin button.
    /// </summary>
    private Button? buttonObject;

    public enum EffectState
    {
        Diamonds = 0,
        Coins = 1,
    }

    public static OfferPanelScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public EffectState EffectType { get; private set; }
    /// <summary>
    /// The placement of the ad whose reward is still due; Initial means that none is.
    /// </summary>
    public WatchAdTypes currentWatchAdType { get; private set; } = WatchAdTypes.Initial;

    public static Node Create()
    {
        // The table has to be loaded before the cards are built, because Offer describes its goods
        // from it.
        var offers = new OfferPanelScript
        {
            grants = ContentTable
                .Read(File)
                .ToDictionary(row => row.Text("List"), row => ShopTables.Rewards(row).ToList()),
        };
        // The captions 5, 100 and 1 on the ad cards are fixed text, while the amounts given come
        // from the table, so a change to one needs the same change to the other.
        var cards = Grid(
            3,
            24,
            offers.Offer(
                "icons/diamond-pile",
                "Offer Bunch",
                "OfferBunch1",
                "BuyBunch1",
                offers.BuySuccessOfferBunch1,
                out offers.Bundle1Button
            ),
            offers.Offer(
                "rewards/gift-box",
                "Big Bunch",
                "OfferBunch2",
                "BuyBunch2",
                offers.BuySuccessOfferBunch2,
                out offers.Bundle2Button
            ),
            offers.Offer(
                "rewards/chest",
                "Mega Offer",
                "MegaOffer",
                "BuyMega",
                offers.BuySuccessMegaOffer,
                out offers.MegaBundleButton
            ),
            Card("icons/diamond", "5", Ad("AdDiamonds", offers.WatchAdSuccessDiamonds, out offers.AdsButtonDiamonds)),
            Card("icons/coin", "100", Ad("AdCoins", () => offers.WatchAdSuccessCoins(null), out offers.AdsButtonCoin)),
            Card(
                "rewards/magic-booster",
                "1",
                Ad("AdMagic", offers.WatchAdSuccessMagicBooster, out offers.AdsButtonMagic)
            )
        );
        offers.popup = Popup(offers, "Offers", offers.Close, cards);
        return offers.popup.Node;
    }

    public void Open() => popup.OpenPanel();

    public void BuySuccessOfferBunch1() => Grant("OfferBunch1", Bundle1Button);

    public void BuySuccessOfferBunch2() => Grant("OfferBunch2", Bundle2Button);

    public void BuySuccessMegaOffer() => Grant("MegaOffer", MegaBundleButton);

    /// <summary>
    /// Like the two methods for coins and the magic booster, this only starts the ad; the goods
    /// wait for GiveAdWatchReward.
    /// </summary>
    public void WatchAdSuccessDiamonds() => WatchFor(WatchAdTypes.OfferPanelDiamondsReward);

    public void WatchAdSuccessCoins(Button? button)
    {
        // Stored before the ad starts, so that it is in place when the reward is given.
        buttonObject = button;
        WatchFor(WatchAdTypes.OfferPanelCoinsReward);
    }

    public void WatchAdSuccessMagicBooster() => WatchFor(WatchAdTypes.OfferPanelMagicBoosterReward);

    /// <summary>
    /// Uses the placement already noted, so WatchFor sets it first.
    /// </summary>
    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, currentWatchAdType);

    public void GiveAdWatchReward()
    {
        var placement = currentWatchAdType;
        // Cleared before the reward is given, so a second call without a new ad matches no case
        // and gives nothing.
        currentWatchAdType = WatchAdTypes.Initial;
        switch (placement)
        {
            case WatchAdTypes.OfferPanelMagicBoosterReward:
                MagicBoosterReward();
                break;
            case WatchAdTypes.OfferPanelCoinsReward:
                CoinsReward(buttonObject);
                break;
            case WatchAdTypes.OfferPanelDiamondsReward:
                DiamondsReward();
                break;
        }
    }

    public void DiamondsReward()
    {
        TargetButton = AdsButtonDiamonds.Node;
        EffectType = EffectState.Diamonds;
        TopPanelObjects.instance?.UpdatePanel();
        Save("AdDiamonds");
        DiamondsMoveEffect(TargetButton);
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
    }

    public void CoinsReward(Button? button)
    {
        TargetButton = (button ?? AdsButtonCoin).Node;
        EffectType = EffectState.Coins;
        Save("AdCoins");
        DiamondsMoveEffect(TargetButton);
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
    }

    /// <summary>
    /// Has no flying icon and no sound of its own, as the effect knows only coins and diamonds.
    /// </summary>
    public void MagicBoosterReward()
    {
        TargetButton = AdsButtonMagic.Node;
        Save("AdMagicBooster");
    }

    /// <summary>A coin or a diamond flies from the button to its counter on the top bar.</summary>
    public void DiamondsMoveEffect(Node button)
    {
        var isCoins = EffectType == EffectState.Coins;
        // Spawned in the shared popup container if there is one, otherwise in this panel's node.
        var effect = Icon(isCoins ? "icons/coin" : "icons/diamond", 96)
            .Node.With(StarBurst(120))
            .Spawn(OpenPopupContainer.instance?.popupParent ?? Node);
        effect.Position = button.Position;
        CallAfter(Wait.RealSeconds(FlyDelay), () => MoveDiamondsToDiamondsButton(effect));
    }

    public void MoveDiamondsToDiamondsButton(Node effect)
    {
        // The icon may have been destroyed during the delay, or there may be no top bar to fly to.
        // The goods are saved by then, so leaving early costs the player nothing.
        if (!effect.Exists() || TopPanelObjects.instance is not { } bar)
            return;
        var target = EffectType == EffectState.Coins ? bar.CoinsTab : bar.DiamondTab;
        effect
            .MoveTo(target.Position, FlySeconds)
            .Eased(Ease.InOutSine)
            .Unscaled()
            .OnComplete(() =>
            {
                // The counter is refreshed on landing, so that the change is seen as the icon
                // arrives.
                bar.UpdatePanel();
                effect.ScaleTo(Vector2.Zero, FlySeconds).Unscaled();
                // The delay equals the shrinking time, so the node goes once it has shrunk away:
                // 0.1 + 0.5 + 0.5, about 1.1 seconds after the effect began.
                effect.Destroy(FlySeconds);
            });
    }

    protected override void OnCreated() => instance = this;

    private static Node Card(string icon, string caption, Button button) =>
        Well(300, 340)
            .With(Icon(icon, 150).At(0, 70), Text(Style.Heading, caption, 260).At(0, -30), button.Node.At(0, -110))
            .Node;

    // A card sold in the store, whose confirmation names it with the goods of its list.
    private Node Offer(string icon, string caption, string list, string name, Action granted, out Button button)
    {
        var description = Purchase.Describe(caption, icon, grants[list]);
        button = GreenButton("Buy", () => Purchase.Buy(name, granted, description), 240, 100).Named(name);
        return Card(icon, caption, button);
    }

    private static Button Ad(string name, Action watch, out Button button) =>
        button = WatchAdButton("orange", Text(Style.Button, "Free", 0), watch, 240, 100).Named(name);

    /// <summary>
    /// Each granted purchase raises the stored counter by one. The icon is a diamond whatever the
    /// list holds.
    /// </summary>
    private void Grant(string list, Button button)
    {
        MyDB.SETDATA(DBKeys.PurchaseCounter, MyDB.GetIntData(DBKeys.PurchaseCounter) + 1);
        TargetButton = button.Node;
        Save(list);
        EffectType = EffectState.Diamonds;
        DiamondsMoveEffect(TargetButton);
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
    }

    /// <summary>
    /// Adds nothing for an empty list but throws for an unknown name. The refresh comes after the
    /// loop, so it runs once for the whole list.
    /// </summary>
    private void Save(string list)
    {
        foreach (var reward in grants[list])
            MyDB.SaveRewardData(reward.rewardType, reward.Amount);
        RewardSpriteController.UpdateValues();
    }

    private void WatchFor(WatchAdTypes placement)
    {
        currentWatchAdType = placement;
        WatchAds();
    }

    private void Close() => popup.ClosePanel();
}
