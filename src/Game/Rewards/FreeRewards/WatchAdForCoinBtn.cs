/*
 * Builds an orange button that offers coins for a rewarded ad, and pays them out. Create reads the
 * reward table and wires the press, and OnStart writes the amount on the label. A press hands this
 * component to AdsMaster as the reward provider, and GiveAdWatchReward pays through
 * RewardSpriteController. The label and the payment use just the first table entry, while
 * GetRewardEntryForWatchAds returns the whole list.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The upgrade screen's button that pays coins for a rewarded ad.</summary>
public sealed class WatchAdForCoinBtn : Component, IAdRewardProvider
{
    public const string watchAdTitle = "Watch Ad Coins!";

    private List<RewardDataType> upgradeWatchAdData = [];
    private Label watchAdRewardAmount = null!;

    public static WatchAdForCoinBtn? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var button = new WatchAdForCoinBtn { upgradeWatchAdData = ShopTables.ReadRewards("WatchAdCoins") };
        var face = Row(
            6,
            WatchAdIcon(56),
            Icon("icons/coin", 52),
            Readout(Style.Button.OfSize(44), 80).Into(out button.watchAdRewardAmount)
        );
        return WideButton("orange", button.OnClickWatchAdButton, 230, 96, face)
            .With(button)
            .Named("WatchAdForCoins")
            .Node;
    }

    public void OnClickWatchAdButton() => WatchAds();

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.UpgradeCoinWatchAd);

    public void GiveAdWatchReward() => ClaimWatchAdReward();

    /// <summary>
    /// Builds new objects, so a caller that changes an amount leaves the button's own list as it
    /// was. The config type is not carried over, so the copies have the default one.
    /// </summary>
    public List<RewardDataType> GetRewardEntryForWatchAds() =>
        [.. upgradeWatchAdData.Select(reward => new RewardDataType(reward.rewardType, reward.Amount))];

    /// <summary>
    /// The check reads through the getter, so a held button stays until it reads as null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() =>
        watchAdRewardAmount.Text = Numbers.Count(upgradeWatchAdData.FirstOrDefault()?.Amount ?? 0);

    private void ClaimWatchAdReward()
    {
        // An empty table pays nothing and refreshes no panel; the label then shows a count of 0.
        if (upgradeWatchAdData.FirstOrDefault() is not { } first)
            return;
        RewardSpriteController.instance?.GenerateSpecificReward(
            RewardBoxType.None,
            new RewardDataType(first.rewardType, first.Amount),
            save: true,
            _ =>
            {
                TopPanelObjects.instance?.UpdatePanel();
                SideDiamondCoinPanel.instance?.UpdateBothCoinsAndDiamondsPanel();
                SideDiamondCoinPanel.instance?.ForcedCloseSideStorage();
            },
            isClaimWithWatchAd: true,
            watchAdTitle,
            rewardGrantedString: GameUtilities.GetDataEntryDateString
        );
    }
}
